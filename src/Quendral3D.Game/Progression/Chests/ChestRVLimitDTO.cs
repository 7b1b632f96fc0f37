namespace Quendral3D.Game.Progression;

/// <summary>How many extra chest rewards each kind of player may earn by watching videos.</summary>
public sealed class ChestRVLimitDTO
{
    public int freePerChestLimit;
    public int freeDailyLimit;
    public int adFreePerChestLimit;
    public int adFreeDailyLimit;
    public int spenderPerChestLimit;
    public int spenderDailyLimit;
}
