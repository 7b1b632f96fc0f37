namespace Quendral3D.Game.Events;

/// <summary>The sum of what a cyclic event that is over still owes. Claiming it lets the next event begin.</summary>
public abstract partial class CyclicEventEndPopup : Popup
{
    private const int MostKindsInFullWindow = 4;

    private readonly CyclicEventController _event;

    protected override void ArrangePopup(PopupArgs popupArgs)
    {
        var sum = _event.SumUnclaimedRewards();
        if (sum.TotalRewardKinds() > MostKindsInFullWindow)
            ShortenWindow();
        _rewards.Show(RewardRow.DescribeGains(sum));
        _rewards.Reveal();
        Controllers.AudioController.PlayRewardSound();
    }

    private void OnClaimButtonClicked()
    {
        ClosePopup(closeDark: true, _event.ClaimRewardsForMilestones);
    }
}
