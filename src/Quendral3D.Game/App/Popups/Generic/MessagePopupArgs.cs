namespace Quendral3D.Game.App;

/// <summary>The one text that a message shows.</summary>
public sealed class MessagePopupArgs(string message, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public string Message { get; } = message;
}
