/*
 * Carries an optional invite action, and passes the open and close callbacks on to PopupArgs.
 */
namespace Quendral3D.Game.Social;

/// <summary>What the invite button does.</summary>
public sealed class InviteFriendsPopupArgs(Action? onInviteFriends, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    [Named]
    public Action? OnInviteFriends { get; } = onInviteFriends;
}
