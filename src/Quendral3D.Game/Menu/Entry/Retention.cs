namespace Quendral3D.Game.Menu;

/// <summary>Counts the local days on which the player came, and reports a return on a milestone day once.</summary>
public static class Retention
{
    private const int WeekMilestone = 7;

    private static readonly int[] MilestoneDays = [1, 2, 3, WeekMilestone, 14];

    public static void SendRetentionEvents()
    {
        var (user, analytics) = (Controllers.UserController, Controllers.AnalyticsController);
        int today = Controllers.TimeController.GetPassedDaysUntilNow();
        int daysRegistered = today - user.GetRegisterDay();
        // Kept: the days in a row count every day the player came, and a day away never starts them over.
        if (today != user.GetLastLoginDay() || (daysRegistered <= 0 && user.GetConsecutiveLoginDays() <= 0))
        {
            user.SetLastLoginDay(today);
            user.AddConsecutiveLoginDays();
        }

        if (MilestoneDays.Contains(daysRegistered) && user.GetLastRetentionSendDay() < daysRegistered)
        {
            if (daysRegistered == WeekMilestone)
                SendD7Events();
            user.SetLastRetentionSendDay(daysRegistered);
            analytics.SendRetentionEvent(daysRegistered);
        }

        analytics.SendSessionsWithinD7Event(user.GetSessionCount());
    }

    /// <summary>A week after registering, how many days in a row the player has come.</summary>
    private static void SendD7Events() =>
        Controllers.AnalyticsController.SendConsecutiveDaysLoggedInEvent(Controllers.UserController.GetConsecutiveLoginDays());
}
