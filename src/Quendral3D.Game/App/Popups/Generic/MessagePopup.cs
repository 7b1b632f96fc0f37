namespace Quendral3D.Game.App;

/// <summary>A notice with an "OK" button.</summary>
public sealed partial class MessagePopup : Popup<MessagePopupArgs>
{
    protected override void ArrangePopup(MessagePopupArgs popupArgs) => MessageText.Text = popupArgs.Message;
}
