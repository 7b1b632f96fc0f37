/*
 * Carries the art set that dresses the popup, with optional callbacks for its opening and closing.
 */
namespace Quendral3D.Game.Store;

/// <summary>The look of the sale.</summary>
public sealed class FlashSalePopupArgs(
    SpecialOfferController.FlashSaleArtSets theme, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public SpecialOfferController.FlashSaleArtSets Theme { get; } = theme;
}
