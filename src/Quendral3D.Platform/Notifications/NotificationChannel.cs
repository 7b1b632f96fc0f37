namespace Quendral3D.Platform;

/// <summary>The group under which the device lists the game's notifications.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
