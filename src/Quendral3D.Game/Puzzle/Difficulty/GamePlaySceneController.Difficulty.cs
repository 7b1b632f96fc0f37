/*
 * Adjusts the player's difficulty and helper tiers from how a level ended. Losses raise the helper
 * tier and the count of time-over losses; a win reads both to set the difficulty tier, then clears
 * them.
 */
namespace Quendral3D.Game.Puzzle;

public sealed partial class GamePlaySceneController
{
    private const int FirstTierRaisingLevel = 2;

    /// <summary>
    /// Built anew at each access, so it reflects the countdown and triples of that moment.
    /// </summary>
    private LevelAttempt Attempt => new(
        LevelTrackingStats.calculatedStartLevelTime,
        CurrentCountdownSeconds,
        LevelTrackingStats.totalBoosterTime,
        PairMatchController.GetRemainingMatches());

    /// <summary>
    /// Earlier time-over losses ease the condition: with a threshold of 30 and 5 less per loss, two
    /// losses lower it to 20.
    /// </summary>
    public void SetHelperTierOnLoss()
    {
        if (Difficulty.DeservesMoreHelp(Attempt, User.GetGold(), User.GetLastLevelTimeOverLostCount()))
            User.SetHelperTier(User.GetHelperTier() + 1);
    }

    private static bool TracksDifficulty(int level) =>
        LevelController.IsLevelInCycleConfig(level, LevelController.GetScriptedLevelDataConfig())
        || LevelController.GetLevelConfigForLevel(level).trackDifficulty;

    private void CountTimeOverLoss()
    {
        if (FailType == FailTypes.TimeOver && Attempt.WasEarnest)
            User.SetLastLevelTimeOverLostCount(User.GetLastLevelTimeOverLostCount() + 1);
    }

    private void UpdateDifficultyTier(int wonLevel)
    {
        var config = Controllers.ConfigController;
        // Returning here also leaves the loss count and helper tier uncleared.
        if (!config.IsLevelTierActive || wonLevel < config.LevelTierMinLevelToActivateLatest)
            return;

        if (TracksDifficulty(wonLevel))
        {
            int tier = User.GetUserDifficultyTier();
            if (User.GetLastLevelTimeOverLostCount() > 0)
                User.SetUserDifficultyTier(Difficulty.TierAfterHardWin(tier, User.GetHelperTier()));
            else if (wonLevel >= FirstTierRaisingLevel && DifficultyRules.TierGain(Attempt) is > 0 and var gain)
                User.SetUserDifficultyTier(tier + gain);
        }

        // Cleared last, as the tier calculation reads both, and even for levels that do not track
        // difficulty.
        User.SetLastLevelTimeOverLostCount(0);
        User.SetHelperTier(0);
    }
}
