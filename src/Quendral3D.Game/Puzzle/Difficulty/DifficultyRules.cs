namespace Quendral3D.Game.Puzzle;

/// <summary>
/// The arithmetic of the adaptive difficulty. The difficulty tier shortens the clock after easy wins; the helper tier slows its
/// ticks and thins the board for a player who struggles.
/// </summary>
public static class DifficultyRules
{
    private const int DeepestHelperTier = 4;
    private const float UnhelpedLossFactor = 0.75f;

    extension(DifficultyHelperDTO config)
    {
        public int StartSeconds(int levelTime, float multiplier, int difficultyTier) =>
            Maths.RoundToInt(MathF.Pow(config.exponent / 1000f, difficultyTier) * Maths.RoundToInt(multiplier * levelTime));

        /// <summary>The seconds of game time that one second on the countdown lasts.</summary>
        public float TickSeconds(int helperTier) => 1 + config.HelpAt(helperTier, config.helperDilation) / 100f;

        public int ReduceKindCount(int kindCount, int helperTier) =>
            Maths.CeilToInt((1 - config.HelpAt(helperTier, config.helperReduction) / 100f) * kindCount);

        public bool DeservesMoreHelp(LevelAttempt loss, int gold, int timeOverLosses) =>
            config.helperEnabled
            && loss.WasEarnest
            && (config.helperGoldThreshold == 0 || gold <= config.helperGoldThreshold)
            && loss.LossTime >= config.helperTierIncreaseThreshold - timeOverLosses * config.helperThresholdDecreasePerAttempt;

        /// <summary>The difficulty tier after a win that took at least one time-over loss first.</summary>
        public int TierAfterHardWin(int difficultyTier, int helperTier) => Math.Max(0, config.helperEnabled
            ? difficultyTier - (helperTier == DeepestHelperTier ? 2 : 1)
            : Maths.CeilToInt(UnhelpedLossFactor * difficultyTier));

        private int HelpAt(int helperTier, List<int> byTier) => config.helperEnabled ? byTier.ElementAtOrDefault(helperTier - 1) : 0;
    }

    /// <summary>How many tiers a win without a time-over loss adds.</summary>
    public static int TierGain(LevelAttempt win) =>
        win.SecondsLeft - win.BoosterSeconds < 1 ? 0 : win.SecondsLeft > win.StartSeconds / 2f ? 2 : 1;
}
