namespace Quendral3D.Game.LevelFlow;

/// <summary>Per place, whether the player has chosen to spend a skip-it instead of watching the video.</summary>
public sealed class SkipItLocations
{
    public bool StarMultiplierPopup;
    public bool RewardedChest;
    public bool SpinWheel;
    public bool LevelEnd;
    public bool AddLife;
    public bool HolidayEventRewardDouble;
    public bool HolidayEventBoosterPopup;
    public bool HolidayEventMultiplierTimeoutWarning;
}
