namespace Quendral3D.Game.Events;

/// <summary>The sum of what a cyclic event that is over still owes. Claiming it lets the next event begin.</summary>
public abstract class CyclicEventEndPopup : Popup
{
    private const int MostKindsInFullWindow = 4;
    private const float WindowOffset = 250;

    private readonly CyclicEventController _event;
    private readonly Dialog _dialog;
    private readonly RewardRow _rewards = new() { Anchor = Anchor.Fill, Size = new(-70), MaxColumns = 6 };

    protected CyclicEventEndPopup(CyclicEventController cyclicEvent)
    {
        _event = cyclicEvent;
        var skin = cyclicEvent.NewSkin();
        Node[] parts =
        [
            skin.NewScene(),
            new BodyText("The event is over. Collect your rewards!") { Anchor = Anchor.Top, Box = (0, -1110, 1440, 270) },

            // Stretched between the text and the button, so that it follows the window's height.
            new Well { Anchor = Anchor.Area(0.5f, 0, 0.5f, 1), Box = (0, -360, 1500, -1820), Children = [_rewards] },
            new GameButton("Claim") { Anchor = Anchor.Bottom, Y = 330, Size = GameButton.Large, OnClick = OnClaimButtonClicked },
        ];
        Interior = [_dialog = skin.NewDialog(height: 2550, OnCloseButtonClicked).With(parts), skin];
    }

    protected override void ArrangePopup(PopupArgs popupArgs)
    {
        var sum = _event.SumUnclaimedRewards();
        if (sum.TotalRewardKinds() > MostKindsInFullWindow)
            _dialog.Height -= WindowOffset;
        _rewards.Show(RewardRow.DescribeGains(sum));
        _rewards.Reveal();
        Controllers.AudioController.PlayRewardSound();
    }

    private void OnClaimButtonClicked()
    {
        ClosePopup(closeDark: true, _event.ClaimRewardsForMilestones);
    }
}
