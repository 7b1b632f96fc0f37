/*
 * Records how the player uses the game: sessions, level attempts, play time, login days, consents
 * and one-time flags. Most of it is plain fields written through `Store`, while the session count
 * is a counter with a delta. The terms notice is also kept in `Prefs`, outside the player's
 * record, and play time is copied to the player stats and reported to analytics.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    private const string TermsSeenKey = "TOSUpdate";
    private const int SecondsPerMinute = 60;

    public int GetSessionCount() => CountOf(UserCounters.SessionCount);
    [Named]
    public int GetSessionCountDelta() => DeltaOf(UserCounters.SessionCount);

    /// <summary>
    /// The zero test must come before the count goes up, or no player would be seen as new. The
    /// first call leaves the count at 1, the value that `GiveStartingGold` looks for.
    /// </summary>
    public void IncreaseSessionCount()
    {
        // A new player starts under the current terms and needs no notice that they changed.
        if (_user.SessionCount == 0)
            UpdateUserSeenUpdatedTOS();
        AddCount(UserCounters.SessionCount, 1);
    }

    /// <summary>
    /// Answers from `Prefs` and not from the record's flag of the same name.
    /// `UpdateUserSeenUpdatedTOS` sets both.
    /// </summary>
    public bool HasUserSeenUpdatedTOS() => Prefs.GetInt(TermsSeenKey) == 1;

    public void UpdateUserSeenUpdatedTOS()
    {
        // Not saved here; for a new player the count written next by `IncreaseSessionCount` goes
        // through a save.
        _user.HasUserSeenUpdatedTOS = true;
        Prefs.SetInt(TermsSeenKey, 1);
    }

    public int GetSessionsAtFirstLevelAttempt() => _user.SessionsAtFirstAttempt;
    /// <summary>
    /// Copies the current session count, so a first attempt in session 4 stores 4.
    /// </summary>
    public void SetSessionsAtFirstLevelAttempt() => Store(ref _user.SessionsAtFirstAttempt, _user.SessionCount, flush: true);
    public void ResetFirstAttemptSessions() => Store(ref _user.SessionsAtFirstAttempt, 0);

    public int GetLevelAttempts() => _user.LevelAttempts;
    public void IncrementLevelAttempts() => Store(ref _user.LevelAttempts, _user.LevelAttempts + 1, flush: true);
    public void ResetLevelAttempts() => Store(ref _user.LevelAttempts, 0, flush: true);

    public int GetTotalPlayTime() => _user.TotalPlayTime;

    public void SetTotalPlayTime(int seconds)
    {
        // Must run before the store, because it needs the old total as well as the new one. Whole
        // minutes are sent: going from 119 to 150 seconds reports 1 and 2, and from 130 to 170
        // reports 2 and 2.
        Controllers.AnalyticsController.SendTotalUsageWithinD7(_user.TotalPlayTime / SecondsPerMinute, seconds / SecondsPerMinute);
        // Takes the new total and not the difference, so both copies stay equal and the save below
        // covers both.
        _user.playerStats.playTime = seconds;
        Store(ref _user.TotalPlayTime, seconds, flush: true);
    }

    public int GetLastRetentionSendDay() => _user.LastRetentionSendDay;
    public void SetLastRetentionSendDay(int value) => Store(ref _user.LastRetentionSendDay, value);

    public int GetLastLoginDay() => _user.LastLoginDay;
    public void SetLastLoginDay(int value) => Store(ref _user.LastLoginDay, value);

    public int GetConsecutiveLoginDays() => _user.ConsecutiveLoginDays;
    public void AddConsecutiveLoginDays() => Store(ref _user.ConsecutiveLoginDays, _user.ConsecutiveLoginDays + 1);

    public bool GetIsSignupEventSent() => _user.IsSignupEventSent;
    /// <summary>
    /// Takes no value, so it can only turn the flag on.
    /// </summary>
    public void SetIsSignupEventSent() => Store(ref _user.IsSignupEventSent, true);

    [Named]
    public bool GetIsGDPRAccepted() => _user.IsGDPRAccepted;
    [Named]
    public void SetIsGDPRAccepted() => Store(ref _user.IsGDPRAccepted, true, flush: true);

    public bool GetIsSurveyCompleted() => _user.IsSurveyCompleted;
    public void SetIsSurveyCompleted(bool value) => Store(ref _user.IsSurveyCompleted, value, flush: true);

    [Named]
    public bool GetIsGameRated() => _user.IsGameRated;
    public void SetIsGameRated(bool value) => Store(ref _user.IsGameRated, value, flush: true);

    public bool GetIsVibrationActive() => _user.IsVibrationActive;
    public void SetIsVibrationActive(bool value) => Store(ref _user.IsVibrationActive, value);

    [Named]
    public bool GetIsInstallRequestSent() => _user.IsInstallRequestSent;
    public void SetIsInstallRequestSent(bool value) => Store(ref _user.IsInstallRequestSent, value);

    public int GetEnergyABStatus() => _user.EnergyABStatus;
}
