/*
 * Builds the gift dialog with an empty reward row and an unlabelled claim button, which
 * ArrangePopup fills in for each gift.
 */
namespace Quendral3D.Game.Store;

public sealed partial class SubscriptionRewardPopup
{
    /// <summary>
    /// Kept for its close button, whose Active flag decides whether the player may leave without
    /// claiming.
    /// </summary>
    private readonly Dialog _dialog;
    private readonly RewardRow _rewards;
    private readonly GameButton _claimButton;
    /// <summary>
    /// Raised on the claim click and lowered in Close, after the sync or the backend has answered.
    /// </summary>
    private readonly Preloader _preloader;

    public SubscriptionRewardPopup() => Interior =
    [
        _dialog = new Dialog("VIP Gift", height: 2260, OnCloseButtonClicked, Palette.Purple)
        {
            Children =
            [
                new Showcase(Palette.Purple.Lighten(0.15f), "store/subscription") { Box = (0, 480, 1440, 840) },
                new Well { Box = (0, -260, 1440, 520), Children = [_rewards = new RewardRow { Size = new(1340, 420) }] },
                _claimButton =
                    new GameButton { Anchor = Anchor.Bottom, Y = 330, Size = GameButton.Large, OnClick = OnClaimRewardButtonClicked },
            ],
        },
        _preloader = new Preloader(),
    ];
}
