using System.ComponentModel;
using System.Diagnostics;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quendral3D.Platform;

/// <summary>Keeps the schedule in a readable file and shows what falls due while the game runs, focused or not.</summary>
/// <param name="useNotifier">False where there is no desktop, so that due notifications are only logged.</param>
public sealed class DesktopNotifications(bool useNotifier) : INotificationService, IDisposable
{
    public const string FileName = "notifications.json";

    private const string Notifier = "notify-send";

    private static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(1);

    private static readonly JsonSerializerOptions Readable = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly List<LocalNotification> _schedule = [];
    private readonly Lock _gate = new();
    private ITimer? _timer;

    public LocalNotification? LastClicked => null;

    public NotificationPermission Permission { get; private set; }

    // A timer rather than the frame loop, which stands still without focus: just when reminders fall due.
    public void Initialize(NotificationChannel channel) =>
        _timer ??= Time.Provider.CreateTimer(_ => ShowDue(), null, CheckInterval, CheckInterval);

    public void RequestPermission() => Permission = NotificationPermission.Granted;

    public void Schedule(LocalNotification notification)
    {
        lock (_gate)
        {
            _schedule.RemoveAll(other => other.Id == notification.Id);
            _schedule.Add(notification);
            Save();
        }
    }

    public void CancelAll()
    {
        lock (_gate)
        {
            _schedule.Clear();
            Save();
        }
    }

    /// <summary>Shows every notification whose time has come.</summary>
    public void ShowDue()
    {
        lock (_gate)
        {
            foreach (var due in _schedule.FindAll(notification => notification.Due <= Time.UtcNow))
            {
                _schedule.Remove(due);
                if (due.RepeatInterval is { } interval)
                    _schedule.Add(due with { Due = Time.UtcNow + interval });
                Save();
                Show(due);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _timer?.Dispose();
            _schedule.Clear();
        }
    }

    private void Save() => DataFolder.WriteText(FileName, JsonSerializer.Serialize(_schedule, Readable));

    private void Show(LocalNotification notification)
    {
        Log.Info($"Notification {notification.Id}: {notification.Title} {notification.Text}");
        if (!useNotifier)
            return;
        try
        {
            Process.Start(Notifier, ["--app-name", "Quendral 3D", "--", notification.Title, notification.Text]).Dispose();
        }
        catch (Win32Exception)
        {
            Log.Info("This desktop has no notifier.");
        }
    }
}
