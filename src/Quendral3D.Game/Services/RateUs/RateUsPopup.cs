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

/// <summary>Asks whether the player likes the game, and sends one who does to its store page.</summary>
public sealed partial class RateUsPopup : Popup<RateUsPopupArgs>
{
    public override void OnCloseButtonClicked() => Answer(Args.OnRateLaterButtonClicked);

    protected override void ArrangePopup(RateUsPopupArgs popupArgs)
    {
    }

    private void OnLikeButtonClicked()
    {
        Controllers.UserController.SetIsGameRated(true);
        WebPage.Open(Outside.BackendUrl + PagePaths.Store);
        Answer(Args.OnRateLikeButtonClicked);
    }

    private void OnDislikeButtonClicked()
    {
        Controllers.UserController.SetIsGameRated(true);
        Answer(Args.OnRateDislikeButtonClicked);
    }

    private void Answer(Action? callback)
    {
        PlayClickButtonAudio();
        if (Args.ClosePopupBeforeFireEvent)
            ClosePopup(true, Args.OnPopupClose + callback);
        else
            callback.SafeInvoke();
    }
}
