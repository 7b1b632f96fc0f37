/*
 * Holds the player's standing in star tournaments, the leaderboard and the battle pass. Two star
 * figures live side by side: StarAmountDelta is a plain field for stars still to be reported to
 * the tournament, while TournamentStarAmount is a synced counter whose own pending change is
 * GetTournamentStarAmountDelta. Tournament and pass data are whole objects, replaced in one go and
 * flushed.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    public int GetStarAmountDelta() => _user.StarAmountDelta;
    public void SetStarAmountDelta(int value) => Store(ref _user.StarAmountDelta, value);
    /// <summary>
    /// Leaves the tournament total alone; AddTournamentStarAmount changes that.
    /// </summary>
    public void AddStarAmountDelta(int amount) => SetStarAmountDelta(GetStarAmountDelta() + amount);

    public int GetTournamentStarAmount() => CountOf(UserCounters.TournamentStarAmount);
    [Named]
    public int GetTournamentStarAmountDelta() => DeltaOf(UserCounters.TournamentStarAmount);
    public void AddTournamentStarAmount(int amount) => SetTournamentStarAmount(GetTournamentStarAmount() + amount);

    /// <summary>
    /// Spells out write, report and commit so that the analytics event goes out between the change
    /// and the save. The event carries the new total, not the gain: 3 stars added to 12 report 15.
    /// </summary>
    public void SetTournamentStarAmount(int stars)
    {
        WriteCount(UserCounters.TournamentStarAmount, stars);
        SendStarTournamentEvent(stars);
        Commit(UserCounters.TournamentStarAmount);
    }

    public void SendStarTournamentEvent(int stars) => Controllers.AnalyticsController.SendStarTournamentEvent(stars);

    [Named]
    public int GetTournamentAboveUserStarAmount() => CountOf(UserCounters.TournamentAboveUserStarAmount);
    [Named]
    public int GetTournamentAboveUserStarAmountDelta() => DeltaOf(UserCounters.TournamentAboveUserStarAmount);
    public void SetTournamentAboveUserStarAmount(int value) => SetCount(UserCounters.TournamentAboveUserStarAmount, value);

    /// <summary>
    /// Null until data has been set, since the exclamation mark only quiets the compiler. Call
    /// SetDefaultTournamentData first for a player without any.
    /// </summary>
    public TournamentDataDTO GetTournamentData() => _user.TournamentData!;
    public void SetTournamentData(TournamentDataDTO value) => Store(ref _user.TournamentData, value, flush: true);
    /// <summary>
    /// Replaces whatever data there is, so calling it during a tournament discards the player's
    /// progress in it.
    /// </summary>
    public void SetDefaultTournamentData() => SetTournamentData(new());

    public int GetLeaderboardPreviousTotalScore() => CountOf(UserCounters.LeaderboardPreviousTotalScore);
    [Named]
    public int GetLeaderboardPreviousTotalScoreDelta() => DeltaOf(UserCounters.LeaderboardPreviousTotalScore);
    public void SetLeaderboardPreviousTotalScore(int value) => SetCount(UserCounters.LeaderboardPreviousTotalScore, value);

    /// <summary>
    /// Null until set, as with the tournament data; IsBattlePassPremiumPurchased copes with that by
    /// itself.
    /// </summary>
    public BattlePassDataDTO GetBattlePassData() => _user.BattlePassData!;
    public void SetBattlePassData(BattlePassDataDTO value) => Store(ref _user.BattlePassData, value, flush: true);
    public void SetDefaultBattlePassData() => SetBattlePassData(new());

    /// <summary>Whether the player holds the premium track of a pass that is still running.</summary>
    public bool IsBattlePassPremiumPurchased() =>
        _user.BattlePassData is { isBattlePassPremiumPurchased: true, battlePassId.Length: > 0 } pass && pass.endTimestamp > Now;

    /// <summary>
    /// Kept outside the pass data, so this and the progress below survive when the pass is replaced
    /// or set to its default.
    /// </summary>
    public int GetBattlePassPreviousRewardIndex() => _user.BattlePassPreviousRewardIndex;
    public void SetBattlePassPreviousRewardIndex(int value) => Store(ref _user.BattlePassPreviousRewardIndex, value);

    public int GetBattlePassPreviousUserIndexProgress() => _user.BattlePassPreviousUserIndexProgress;
    public void SetBattlePassPreviousUserIndexProgress(int value) => Store(ref _user.BattlePassPreviousUserIndexProgress, value);
}
