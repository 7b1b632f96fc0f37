/*
 * Builds the reward screen, which covers its parent and starts inactive. The silhouette and the
 * preview group share one centre, so that one can fade into the other, with the fill bar and the
 * claim button below them.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed partial class PackRewardUI
{
    /// <summary>
    /// Shared by the rays, glow, silhouette and preview, so the whole stage moves together.
    /// </summary>
    private const float StageY = 40;

    private readonly MysteryPack _silhouette = new() { Box = (0, StageY, 190, 190) };
    private readonly Element _previewGroup = new() { Y = StageY };
    private readonly RewardFillBar _fillBar = new() { Box = (0, -142, 240, 28) };
    private readonly GameButton _claimButton = new("Claim") { Box = (0, -202, 170, 54) };

    /// <summary>
    /// Pointer input is blocked so that presses do not reach what lies beneath.
    /// </summary>
    public PackRewardUI()
    {
        (Anchor, BlocksPointer, Active) = (Anchor.Fill, true, false);
        _claimButton.OnClick = OnClaimButtonClicked;
        Children =
        [
            new Solid(Palette.Navy.Darken(0.5f).WithAlpha(0.94f)),
            new Rays { Box = (0, StageY, 560, 560), Tint = Palette.Blue.Lighten(0.2f), Additive = true },
            new Picture("effects/glow") { Box = (0, StageY, 420, 420), Tint = Palette.Blue.Lighten(0.6f), Additive = true },
            new Ribbon("New Items!") { Box = (0, 238, 210, 52) },
            _silhouette,
            _previewGroup,
            _fillBar,
            _claimButton,
        ];
    }
}
