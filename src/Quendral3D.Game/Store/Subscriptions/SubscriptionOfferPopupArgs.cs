namespace Quendral3D.Game.Store;

/// <summary>Whom to tell that the player has subscribed.</summary>
public sealed class SubscriptionOfferPopupArgs(Action? onSubscribe = null, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action? OnSubscribe { get; } = onSubscribe;
}
