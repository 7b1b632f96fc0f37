namespace Quendral3D.Game.App;

/// <summary>The one text that a message shows.</summary>
public sealed class MessagePopupArgs(string message, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public string Message { get; } = message;
}

/// <summary>A notice with an "OK" button.</summary>
public sealed partial class MessagePopup : Popup<MessagePopupArgs>
{
    protected override void ArrangePopup(MessagePopupArgs popupArgs) => MessageText.Text = popupArgs.Message;
}
