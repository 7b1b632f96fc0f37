namespace Quendral3D.Platform;

/// <summary>A reminder, due once or again at every interval.</summary>
public sealed record LocalNotification(int Id, string Title, string Text, string Data, DateTimeOffset Due, TimeSpan? RepeatInterval = null);
