namespace Quendral3D.Game.App;

/// <summary>A question, and what each answer does.</summary>
public sealed class GenericConfirmPopupArgs(
    string header, string confirmText, Action? onConfirm, Action? onCancel = null, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public string Header { get; } = header;

    public string ConfirmText { get; } = confirmText;

    public Action? OnConfirm { get; } = onConfirm;

    public Action? OnCancel { get; } = onCancel;
}

/// <summary>A question with one button to confirm; closing it cancels.</summary>
public sealed partial class GenericConfirmPopup : Popup<GenericConfirmPopupArgs>
{
    public override void OnCloseButtonClicked()
    {
        PlayClickButtonAudio();
        ClosePopup(true, Args.OnCancel);
    }

    protected override void ArrangePopup(GenericConfirmPopupArgs popupArgs)
    {
        _headerText.Text = popupArgs.Header;
        _confirmButton.Text = popupArgs.ConfirmText;
    }

    private void OnConfirmButtonClicked()
    {
        PlayClickButtonAudio();
        ClosePopup(true, Args.OnConfirm);
    }
}
