/*
 * Answers for the daily reward without doing anything: handlers are dropped, and the popup is
 * never due automatically.
 */
namespace Quendral3D.Game.Progression;

public sealed partial class DailyRewardController
{
    public event Action? OnDailyRewardClaimStart { add { } remove { } }

    public event Action<DailyReward?>? OnDailyRewardClaimSuccess { add { } remove { } }

    public bool ShouldShowDailyRewardPopupAutomatic() => false;

    public void ShowDailyRewardPopupAutomatic() { }
}
