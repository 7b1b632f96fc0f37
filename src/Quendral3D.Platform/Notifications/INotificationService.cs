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
