namespace Quendral3D.Game.Services;

/// <summary>What each answer calls; unless the popup is to close first, closing it is left to those callbacks.</summary>
public sealed class RateUsPopupArgs(
    bool closePopupBeforeFireEvent, Action? onLike, Action? onDislike, Action? onLater, Action? onPopupOpen = null,
    Action? onPopupClose = null) : PopupArgs(onPopupOpen, onPopupClose)
{
    public bool ClosePopupBeforeFireEvent { get; } = closePopupBeforeFireEvent;
    public Action? OnRateLikeButtonClicked { get; } = onLike;
    public Action? OnRateDislikeButtonClicked { get; } = onDislike;
    public Action? OnRateLaterButtonClicked { get; } = onLater;
}
