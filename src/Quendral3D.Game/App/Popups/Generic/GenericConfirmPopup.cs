/*
 * Fills the dialog from its arguments and closes it with the callback of the chosen answer, which
 * runs after the hide animation.
 */
namespace Quendral3D.Game.App;

/// <summary>A question with one button to confirm; closing it cancels.</summary>
public sealed partial class GenericConfirmPopup : Popup<GenericConfirmPopupArgs>
{
    public override void OnCloseButtonClicked()
    {
        // A null OnCancel makes ClosePopup fall back to OnPopupClose.
        ClosePopup(true, Args.OnCancel);
    }

    protected override void ArrangePopup(GenericConfirmPopupArgs popupArgs)
    {
        _headerText.Text = popupArgs.Header;
        _confirmButton.Text = popupArgs.ConfirmText;
    }

    private void OnConfirmButtonClicked()
    {
        ClosePopup(true, Args.OnConfirm);
    }
}
