namespace Quendral3D.Game.Social;

public sealed class NicknamePopupArgs(bool forceRename, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    /// <summary>Hides the close button.</summary>
    public bool ForceRename { get; } = forceRename;
}
