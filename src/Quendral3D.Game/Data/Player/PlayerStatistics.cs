/*
 * Keeps spends, tournament placements and finished levels as newest-first lists on the player's
 * statistics. Writers insert at index 0; Remember cuts placements and levels by count, while
 * spends are cut by age before each insert and each total. Readers lean on that order: Newest
 * takes the first match for a level, and the 30-day total stops at the first spend that is too
 * old. Averages pass through Ratio, so an empty history gives 0.
 */
namespace Quendral3D.Game.Data;

/// <summary>What the game records in, and asks of, a player's statistics.</summary>
public static class PlayerStatistics
{
    private const int HistoryLength = 10;
    private const int SecondsPerDay = 86400;
    private const int DaysPerMonth = 30;
    private const int SpendHistoryMonths = 3;
    private const float CentsPerDollar = 100;

    extension(PlayerStatsDTO stats)
    {
        // Old entries are dropped before the insert, so the new one is first checked at the next
        // trim. Spends must arrive in date order, because the insert at index 0 is what keeps the
        // list sorted.
        public void OnMoneySpent(int date, float amount)
        {
            stats.TrimSpendHistoryToLast90Days();
            // Stored as whole cents so that sums stay exact: 4.99 becomes 499.
            stats.SpendHistories.Insert(0, new() { date = date, amountSpent = (int)MathF.Round(amount * CentsPerDollar) });
        }

        public void TrimSpendHistoryToLast90Days()
        {
            int oldest = MonthsAgo(SpendHistoryMonths);
            // A spend exactly 90 days old stays. Amounts of 0 or less go whatever their date.
            stats.SpendHistories.RemoveAll(spend => spend.date < oldest || spend.amountSpent <= 0);
        }

        /// <summary>US dollars.</summary>
        public float GetLast30DaysSpendTotal()
        {
            stats.TrimSpendHistoryToLast90Days();
            int oldest = MonthsAgo(1);
            // Stops at the first older spend instead of filtering, which is right only while the
            // list is newest first.
            return Dollars(stats.SpendHistories.TakeWhile(spend => spend.date >= oldest));
        }

        /// <summary>US dollars a month, over the one to three months that the player has been playing.</summary>
        public float GetLast90DaysMonthlySpend()
        {
            stats.TrimSpendHistoryToLast90Days();
            int days = Controllers.TimeController.GetPassedDaysUntilNow() - Controllers.UserController.GetRegisterDay();
            // The divisor stays between 1 and 3 months: $30 spent by a player of 45 days gives 30
            // / 1.5 = 20, while at 10 days it is divided by 1 and at 200 days by 3.
            return Dollars(stats.SpendHistories) / Math.Clamp((float)days / DaysPerMonth, 1, SpendHistoryMonths);
        }

        public void OnTournamentEnded(int rank, int stars)
        {
            stats.totalTournamentStars += stars;
            if (rank == 1)
                stats.tournamentWins++;
            Remember(stats.tournamentPlacements, rank);
        }

        // Covers all recorded tournaments, unlike the average placement, which knows only the
        // remembered ones.
        public float GetAverageTournamentStars() => Ratio(stats.totalTournamentStars, stats.tournamentsEntered);

        public float GetAverageTournamentPlacement() =>
            Ratio(stats.tournamentPlacements.Sum(rank => (long)rank), stats.tournamentPlacements.Count);

        // A level completed again gets a second entry, which then hides the older one from the
        // per-level getters.
        public void OnLevelCompleted(
            int matchesMade,
            int timeUsed,
            int level,
            int earnedStars,
            int attempts,
            int daysSinceInstall,
            int totalPlayTime,
            int sessionsAtFirstAttempt) =>
            Remember(stats.matchHistories, new()
            {
                matchesMade = matchesMade,
                timeUsed = timeUsed,
                level = level,
                attempts = attempts,
                completeStars = earnedStars,
                sessionsAtFirstAttempt = sessionsAtFirstAttempt,
                timeInApp = totalPlayTime,
                daysSinceInstall = daysSinceInstall,
            });

        // Entries are values, so they are copied with the mark set and the whole list is replaced;
        // a reference taken to the list earlier no longer follows it.
        public void OnStarRvViewed(int level) =>
            stats.matchHistories = stats.matchHistories.ConvertAll(
                match => match.level == level ? match with { starMultiplierRvViewed = 1 } : match);

        // A level that has dropped out of the history reads as 0, the same as one never completed.
        public int GetRvStarMultiplierWatchedForLevel(int level) => Newest(stats, level).starMultiplierRvViewed;
        public float GetLevelMatchVelocity(int level) => Ratio(Newest(stats, level).matchesMade, Newest(stats, level).timeUsed);
        public int GetLevelAttempts(int level) => Newest(stats, level).attempts;
        public int GetLevelCompleteStars(int level) => Newest(stats, level).completeStars;
        public int GetSessionsAtLevelStart(int level) => Newest(stats, level).sessionsAtFirstAttempt;
        public int GetTimeInAppAtLevelComplete(int level) => Newest(stats, level).timeInApp;
        public int GetDaysSinceInstallWhenCompletingLevel(int level) => Newest(stats, level).daysSinceInstall;

        // Divides the totals rather than averaging the levels' speeds: 10 matches in 10 s and 10
        // in 30 s give 20 / 40 = 0.5.
        public float GetMatchesPerSecond() =>
            Ratio(stats.matchHistories.Sum(match => (long)match.matchesMade), stats.matchHistories.Sum(match => (long)match.timeUsed));
    }

    /// <summary>The newest entry of a level; all zero when there is none.</summary>
    private static MatchHistory Newest(PlayerStatsDTO stats, int level) => stats.matchHistories.Find(match => match.level == level);

    private static void Remember<T>(List<T> history, T newest)
    {
        history.Insert(0, newest);
        // Also shortens a stored list that is already too long: 12 entries plus the new one lose
        // the last 3.
        if (history.Count > HistoryLength)
            history.RemoveRange(HistoryLength, history.Count - HistoryLength);
    }

    private static int MonthsAgo(int months) => Controllers.TimeController.GetServerUTCTimestamp() - months * DaysPerMonth * SecondsPerDay;

    private static float Dollars(IEnumerable<SpendHistory> spends) => spends.Sum(spend => (long)spend.amountSpent) / CentsPerDollar;

    /// <summary>
    /// The cast comes before the division, which would otherwise drop the fraction.
    /// </summary>
    private static float Ratio(long total, long count) => count == 0 ? 0 : (float)total / count;
}
