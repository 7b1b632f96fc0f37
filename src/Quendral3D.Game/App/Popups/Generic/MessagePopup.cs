namespace Quendral3D.Game.App;

public sealed class MessagePopupArgs(string message, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public string Message { get; } = message;
}

/// <summary>A notice with an "OK" button.</summary>
public sealed partial class MessagePopup : Popup<MessagePopupArgs>
{
    public override void OnCloseButtonClicked()
    {
        PlayClickButtonAudio();
        ClosePopup();
    }

    protected override void ArrangePopup(MessagePopupArgs popupArgs) => MessageText.Text = popupArgs.Message;
}
