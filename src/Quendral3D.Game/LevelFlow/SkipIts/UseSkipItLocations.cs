namespace Quendral3D.Game.LevelFlow;

/// <summary>The places where a skip-it can stand in for a video.</summary>
public enum UseSkipItLocations
{
    StarMultiplierPopup = 0,
    RewardedChest = 1,
    SpinWheel = 2,
    LevelEnd = 3,
    AddLife = 4,
    HolidayEventRewardDouble = 5,
    HolidayEventBoosterPopup = 6,
    HolidayEventMultiplierTimeoutWarning = 7,
}
