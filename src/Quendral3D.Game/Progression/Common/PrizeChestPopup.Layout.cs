/*
 * Builds a prize chest's window from the title, art and colours that the subclass passes in. The
 * prizes start fully transparent, and ShowOpened fades them in.
 */
namespace Quendral3D.Game.Progression;

public abstract partial class PrizeChestPopup<TArgs>
{
    private readonly RewardRow _prizes = new() { Box = (0, 370, 1300, 560), Alpha = 0 };
    private readonly PrizeGlow _glow = new() { Box = (0, 370, 1000, 1000) };
    private readonly Picture _chest;
    private readonly GameButton _button;

    /// <summary>
    /// The open picture's name comes from the closed one, so art named "box" also needs "box-open".
    /// </summary>
    protected PrizeChestPopup(string title, string chestArt, Color frame, Color ground)
    {
        (_chest, _openChest) = (new Picture(chestArt) { Size = new(1150) }, $"{chestArt}-open");
        _button = new GameButton("Open") { Y = -830, Size = GameButton.Large, OnClick = OnClaimRewardButtonClicked };
        var showcase = new Showcase(ground) { Box = (0, 190, 1480, 1540), Children = [_glow, _chest, _prizes] };
        Interior = [new Dialog(title, height: 2360, OnCloseButtonClicked, frame) { Children = [showcase, _button] }];
    }
}
