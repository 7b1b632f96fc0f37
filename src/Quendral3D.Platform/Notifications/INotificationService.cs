namespace Quendral3D.Platform;

/// <summary>The device's reminders.</summary>
public interface INotificationService
{
    /// <summary>The notification with which the player opened the game, if any.</summary>
    LocalNotification? LastClicked { get; }

    NotificationPermission Permission { get; }

    void Initialize(NotificationChannel channel);

    void RequestPermission();

    /// <summary>Schedules a notification, in place of an earlier one with the same id.</summary>
    void Schedule(LocalNotification notification);

    void CancelAll();
}

/// <summary>Whether the game may show notifications.</summary>
public enum NotificationPermission { NotRequested, RequestPending, Granted, Denied }

/// <summary>The group under which the device lists the game's notifications.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>A reminder, due once or again at every interval.</summary>
public sealed record LocalNotification(int Id, string Title, string Text, string Data, DateTimeOffset Due, TimeSpan? RepeatInterval = null);
