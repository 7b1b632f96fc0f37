/*
 * Plans local reminders for gifts, packs, tournaments, the team chest and full lives. OnStart
 * initialises the device wrapper and reports a clicked reminder. From then on focus drives the
 * work: gaining it checks for a click again, and losing it clears the old reminders and schedules
 * a new set. Reminders tied to a weekday go through ScheduleOnNext, while the gift and life
 * reminders use a delay from now.
 */
namespace Quendral3D.Game.Services;

/// <summary>Schedules the game's reminders afresh each time the player leaves.</summary>
public sealed class NotificationController : Node
{
    private const string GameTitle = "Quendral 3D";
    private const string StartedText = "Collect stars to get rewards 🏆";
    private const string EndingText = "Come and win amazing rewards!";
    private const int NewPackHourUtc = 15;
    private const int EventHourUtc = 5;
    private const int TeamTournamentEndingHourUtc = 4;

    /// <summary>The base of a notification's id; the name is its data.</summary>
    public enum NotificationType
    {
        LifeFull = 1,
        NewPack = 2,
        TeamChestStarted = 3,
        TeamTournamentStarted = 4,
        TeamTournamentEnding = 5,
        /// <summary>
        /// Gift ids add the day count, giving 101, 103 and 107. Star tournament ids add the weekday
        /// with Sunday as 0, so Monday's start is 201 and Sunday's ending is 250. Starts reach 206
        /// at most, which keeps them clear of the endings; keep such gaps when adding a type.
        /// </summary>
        FreeGift = 100,
        StarTournamentStarted = 200,
        StarTournamentEnding = 250,
    }

    private static VeskLocalNotificationController Local => VeskLocalNotificationController.Instance;

    public void CheckClickedNotifs()
    {
        if (Outside.Notifications.LastClicked is { } clicked)
            Controllers.AnalyticsController.NotificationClicked(clicked.Title);
    }

    public void ScheduleNotifications()
    {
        // Cancelling comes first, because a reminder whose condition no longer holds, such as one
        // for a team the player has left, is not scheduled again below and would otherwise stay
        // pending.
        Local.CancelAllNotifications();
        SetFreeGiftNotification(1, repeat: false);
        SetFreeGiftNotification(3, repeat: false);
        // The repeat interval equals the delay, so this one comes after 7 days and then every 7
        // days.
        SetFreeGiftNotification(7, repeat: true);
        SetNewPackNotification();
        if (Controllers.TournamentController.IsUserAvailableToJoinTournament())
        {
            SetStarTournamentStartedNotification(DayOfWeek.Monday);
            SetStarTournamentEndingNotification(DayOfWeek.Thursday);
            SetStarTournamentStartedNotification(DayOfWeek.Friday);
            SetStarTournamentEndingNotification(DayOfWeek.Sunday);
        }

        if (Controllers.GuildController.IsUserJoinedGuild())
        {
            SetTeamChestStartedNotification();
            SetTeamTournamentStartedNotification();
            SetTeamTournamentEndingNotification();
        }

        SetLifeFullNotification(Controllers.LifeController.CalculateTimestampToFullLife());
    }

    /// <summary>
    /// The day count is both the delay and the id's offset, so two gifts with the same count would
    /// share an id.
    /// </summary>
    public void SetFreeGiftNotification(int day, bool repeat) => Local.ScheduleNotificationAfter(
        GameTitle, "🎁 Come and Claim Free Gold! 🎁", (int)NotificationType.FreeGift + day, nameof(NotificationType.FreeGift),
        TimeSpan.FromDays(day), repeat);

    public void SetNewPackNotification() => ScheduleOnNext(
        DayOfWeek.Monday, NewPackHourUtc, NotificationType.NewPack, "Hi, are you free now? 🙈 🙉 🙊",
        "Your favourite tiles are waiting for you!👠👑💍");

    public void SetStarTournamentStartedNotification(DayOfWeek dayOfWeek) =>
        ScheduleOnNext(dayOfWeek, EventHourUtc, NotificationType.StarTournamentStarted, "Star Tournament started!", StartedText);

    public void SetStarTournamentEndingNotification(DayOfWeek dayOfWeek) =>
        ScheduleOnNext(dayOfWeek, EventHourUtc, NotificationType.StarTournamentEnding, "Last Hours of Star Tournament 🏆", EndingText);

    public void SetTeamChestStartedNotification() =>
        ScheduleOnNext(DayOfWeek.Tuesday, EventHourUtc, NotificationType.TeamChestStarted, "Team Chest started!", StartedText);

    public void SetTeamTournamentStartedNotification() =>
        ScheduleOnNext(DayOfWeek.Saturday, EventHourUtc, NotificationType.TeamTournamentStarted, "Team Tournament started!", StartedText);

    public void SetTeamTournamentEndingNotification() => ScheduleOnNext(
        DayOfWeek.Sunday, TeamTournamentEndingHourUtc, NotificationType.TeamTournamentEnding, "Last Hours of Team Tournament 🏆",
        EndingText);

    /// <summary>
    /// The argument is used as a number of seconds from now: 1800 gives a reminder in half an hour.
    /// Zero or less schedules nothing.
    /// </summary>
    public void SetLifeFullNotification(int timestampToFullLife)
    {
        if (timestampToFullLife <= 0)
            return;
        Local.ScheduleNotificationAfter(
            GameTitle, "❤️ Life is Full ❤️", (int)NotificationType.LifeFull, nameof(NotificationType.LifeFull),
            TimeSpan.FromSeconds(timestampToFullLife), repeat: false);
    }

    protected override void OnStart()
    {
        // This must run before anything is scheduled, since the wrapper drops calls made earlier.
        Local.Initialize(cancelPendingNotifications: true);
        CheckClickedNotifs();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            CheckClickedNotifs();
        else
            ScheduleNotifications();
    }

    private static void ScheduleOnNext(DayOfWeek day, int hourUtc, NotificationType type, string title, string text)
    {
        var clock = Controllers.TimeController;
        // The hour is added in UTC, and the trip through a timestamp turns the result into the
        // device's local time, which ScheduleNotificationAt expects. With a date at midnight UTC,
        // 15 hours later reads 17:00 on a device two hours ahead.
        var due = clock.TimeStampToLocalDateTime(clock.DateTimeToTimeStamp(clock.GetDateTimeForNextDayOfWeek(day).AddHours(hourUtc)));
        // The star tournament runs twice a week, so the weekday tells its reminders apart.
        if (type is NotificationType.StarTournamentStarted or NotificationType.StarTournamentEnding)
            Local.ScheduleNotificationAt(title, text, (int)type + (int)day, $"{type}{day}", due);
        else
            Local.ScheduleNotificationAt(title, text, (int)type, type.ToString(), due);
    }
}
