/*
 * Turns each click into one of the callbacks in Args. Liking and disliking both mark the game as
 * rated, and only liking opens the store page; closing marks nothing.
 */
namespace Quendral3D.Game.Services;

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
        // Closing first hands over both delegates as one, OnPopupClose ahead of the answer.
        // Otherwise only the answer is called, and the popup stays until that callback closes it.
        if (Args.ClosePopupBeforeFireEvent)
            ClosePopup(true, Args.OnPopupClose + callback);
        else
            callback.SafeInvoke();
    }
}
