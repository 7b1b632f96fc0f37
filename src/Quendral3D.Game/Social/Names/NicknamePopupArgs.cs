namespace Quendral3D.Game.Social;

/// <summary>Whether the player has to choose a new name.</summary>
public sealed class NicknamePopupArgs(bool forceRename, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    /// <summary>Hides the close button.</summary>
    public bool ForceRename { get; } = forceRename;
}
