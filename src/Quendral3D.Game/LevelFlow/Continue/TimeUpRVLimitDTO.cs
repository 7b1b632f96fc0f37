namespace Quendral3D.Game.LevelFlow;

/// <summary>How often each kind of player may continue a lost level by watching a video.</summary>
public sealed class TimeUpRVLimitDTO
{
    public int freeDailyLimit;
    public int freeLevelLimit;
    public int freeCoinLimit;
    public int adFreeDailyLimit;
    public int adFreeLevelLimit;
    public int adFreeCoinLimit;
    public int spenderDailyLimit;
    public int spenderLevelLimit;
    public int spenderCoinLimit;
}
