/*
 * Turns a request for a reminder, given as a delay or as a local clock time, into a
 * LocalNotification and passes it to Outside.Notifications. Initialize sets up the channel and
 * raises the _isInitialized flag that the other calls check, so it has to come first.
 */
namespace Quendral3D.Game.Services;

/// <summary>The game's wrapper over the device's reminders; it ignores every call until it has been initialised.</summary>
public sealed class VeskLocalNotificationController : VeskSingleton<VeskLocalNotificationController>
{
    private static readonly NotificationChannel Channel = new("channel_id", "Notifications", "Main notifications");

    private bool _isInitialized;

    public void Initialize(bool cancelPendingNotifications)
    {
        // A repeated call ends here and cancels nothing, whatever its argument.
        if (_isInitialized)
            return;
        Outside.Notifications.Initialize(Channel);
        // The flag must be set before the cancel below, which checks it.
        _isInitialized = true;
        if (cancelPendingNotifications)
            CancelAllNotifications();
    }

    public void CancelAllNotifications()
    {
        if (_isInitialized)
            Outside.Notifications.CancelAll();
    }

    public void RegisterForLocalNotifications()
    {
        if (_isInitialized)
            Run(RequestAuthorization());
    }

    /// <summary>
    /// When repeating, the delay also serves as the interval between reminders.
    /// </summary>
    public void ScheduleNotificationAfter(string title, string text, int id, string data, TimeSpan timeDelayFromNow, bool repeat) =>
        Schedule(new LocalNotification(id, title, text, data, Time.LocalNow + timeDelayFromNow, repeat ? timeDelayFromNow : null));

    /// <summary>Schedules a notification for a time of day in the device's time zone.</summary>
    public void ScheduleNotificationAt(string title, string text, int id, string data, DateTime time)
    {
        // The DateTimeOffset constructor throws if a UTC time is paired with a non-zero offset, so
        // the kind is cleared. The offset is the one in force at the due time, which may differ
        // from today's when daylight saving changes in between.
        var local = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
        Schedule(new LocalNotification(id, title, text, data, new DateTimeOffset(local, Time.Provider.LocalTimeZone.GetUtcOffset(local))));
    }

    private static IEnumerator<Wait> RequestAuthorization()
    {
        Outside.Notifications.RequestPermission();
        // Waits until the player has answered; the answer is then logged.
        yield return Wait.Until(() => Outside.Notifications.Permission != NotificationPermission.RequestPending);
        Log.Info("Permission result: " + Outside.Notifications.Permission);
    }

    private void Schedule(LocalNotification notification)
    {
        if (_isInitialized)
            Outside.Notifications.Schedule(notification);
    }
}
