/*
 * Builds the gift window once and keeps in fields the elements that ArrangePopup fills for each
 * gift: the dialog for its title, the message and the row of rewards; the title and message given
 * here stay when the gift brings none.
 */
namespace Quendral3D.Game.Store;

public sealed partial class NotificationRewardPopup
{
    private readonly Dialog _dialog;
    private readonly Label _messageText;
    private readonly RewardRow _rewards;

    public NotificationRewardPopup() => Interior =
    [
        _dialog = new Dialog("A Gift For You!", height: 2400, OnCloseButtonClicked, Palette.Purple)
        {
            Children =
            [
                new Showcase(Palette.Pink, "rewards/gift-gold") { Box = (0, 590, 1440, 740) },
                _messageText = new BodyText("Collect your reward.") { Box = (0, 50, 1440, 270) },
                new Well { Box = (0, -370, 1440, 500), Children = [_rewards = new RewardRow { Size = new(1340, 400) }] },
                new GameButton("Collect") { Anchor = Anchor.Bottom, Y = 330, Size = GameButton.Large, OnClick = OnCollectButtonClicked },
            ],
        },
    ];
}
