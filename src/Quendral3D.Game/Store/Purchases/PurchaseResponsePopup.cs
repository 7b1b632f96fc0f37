/*
 * Turns the success flag of its arguments into a matching word, icon and colour, set on controls
 * that the constructor has built.
 */
namespace Quendral3D.Game.Store;

/// <summary>Says whether a purchase went through.</summary>
public sealed partial class PurchaseResponsePopup : Popup<PurchaseResponsePopupArgs>
{
    public Label PurchaseResponseText { get; }

    public Picture PurchaseResponseImage { get; }

    protected override void ArrangePopup(PurchaseResponsePopupArgs popupArgs)
    {
        // One palette colour feeds both outline and rays, so a failure tints both from red.
        var (text, picture, color) =
            popupArgs.IsPurchaseSuccess ? ("SUCCESS", "icons/check", Palette.Green) : ("FAIL", "icons/cross", Palette.Red);
        (PurchaseResponseText.Text, PurchaseResponseText.OutlineColor) = (text, color.Shade(0.6f));
        (PurchaseResponseImage.Sprite, _rays.Tint) = (picture, color.Lighten(0.4f));
    }
}
