namespace Quendral3D.Platform;

/// <summary>Whether the game may show notifications.</summary>
public enum NotificationPermission { NotRequested, RequestPending, Granted, Denied }
