namespace Quendral3D.Game.Puzzle;

/// <summary>The tuning of the adaptive difficulty and of the help that a struggling player gets.</summary>
public sealed class DifficultyHelperDTO
{
    public int maxDifficultyTier = 300;
    public int exponent = 990;
    public int timerCalcTime = 60;
    public int magnetCalcTime = 40;
    public int hintCalcTime = 5;
    public int shuffleCalcTime = 10;
    public bool helperEnabled;
    public int maxHelperTier = 4;
    public int helperGoldThreshold = 100;
    public int helperTierIncreaseThreshold = 30;
    public int helperThresholdDecreasePerAttempt = 5;
    public List<int> helperDilation = [];
    public List<int> helperReduction = [];
}
