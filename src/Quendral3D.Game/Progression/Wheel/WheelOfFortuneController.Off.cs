/*
 * Keeps the wheel from opening by itself: the check answers false, the show call does nothing, and
 * event handlers are dropped.
 */
namespace Quendral3D.Game.Progression;

public sealed partial class WheelOfFortuneController
{
    public event Action<WheelOfFortuneReward>? OnWheelOfFortuneRewardClaimStart { add { } remove { } }

    public event Action<WheelOfFortuneReward>? OnWheelOfFortuneRewardClaimSuccess { add { } remove { } }

    public bool ShouldShowWheelOfFortunePopupAutomatic() => false;

    public void ShowWheelOfFortunePopupAutomatic() { }
}
