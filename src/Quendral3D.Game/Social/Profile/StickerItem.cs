/*
 * Draws one sticker as a clickable tile whose highlight, check and red dot mirror three flags of
 * its StickerConfig. Nothing watches those flags, so whoever changes them has to call RefreshUI
 * before the tile shows it.
 */
namespace Quendral3D.Game.Social;

/// <summary>One tile of the sticker picker.</summary>
public sealed class StickerItem : ClickButton
{
    private readonly Element _highlight;
    private readonly Element _check;
    private readonly Element _redDot;

    /// <summary>
    /// A click only hands the config to selectedAction; the tile changes no flag itself.
    /// </summary>
    public StickerItem(StickerConfig stickerConfig, Action<StickerConfig> selectedAction)
    {
        (StickerConfig, OnClick) = (stickerConfig, () => selectedAction(stickerConfig));
        Children =
        [
            new Card { Anchor = Anchor.Fill },
            _highlight = new Card(Palette.Yellow) { Anchor = Anchor.Fill, Size = new(16) },
            new Picture(stickerConfig.stickerImage) { Anchor = Anchor.Area(0.1f, 0.13f, 0.9f, 0.93f) },
            _check = new Picture("icons/check") { Anchor = Anchor.BottomRight, Box = (-55, 60, 130, 130) },
            _redDot = new Badge("") { Box = (-30, -30, 70, 70) },
        ];
        RefreshUI();
    }

    public StickerConfig StickerConfig { get; }

    /// <summary>
    /// Read from the mark and not from the config, so it tells the state as of the last RefreshUI.
    /// </summary>
    [Hook]
    public bool IsChecked => _check.Active;

    public void RefreshUI() =>
        (_highlight.Active, _check.Active, _redDot.Active) =
            (StickerConfig.showHighlight, StickerConfig.showCheck, StickerConfig.showRedDot);
}
