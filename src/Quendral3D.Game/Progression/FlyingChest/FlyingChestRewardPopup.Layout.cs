/*
 * Builds the dialog in which a caught chest is opened: a stage with glow, chest and prize row, and
 * the Open button below it. The prizes start at alpha 0, so they hold their place unseen until
 * that is raised.
 */
namespace Quendral3D.Game.Progression;

public sealed partial class FlyingChestRewardPopup
{
    private readonly Picture _chest = new("chests/flying") { Size = new(1150) };
    private readonly RewardRow _prizes = new() { Box = (0, 370, 1300, 560), Alpha = 0 };
    private readonly PrizeGlow _glow = new() { Box = (0, 370, 1000, 1000) };
    private readonly GameButton _button;

    public FlyingChestRewardPopup() => Interior =
    [
        new Dialog("Flying Chest", height: 2360, OnCloseButtonClicked, Palette.Teal)
        {
            Children =
            [
                new Showcase(Palette.Blue) { Box = (0, 190, 1480, 1540), Children = [_glow, _chest, _prizes] },
                _button = new GameButton("Open") { Y = -830, Size = GameButton.Large, OnClick = OnClaimRewardButtonClicked },
            ],
        },
    ];
}
