/*
 * Handles what both shop popups do around their rows: counting gold, blocking input during a
 * purchase, and leaving. The till blocks the popup through SetBusy and closes it through
 * OnOffline. Gold changes arrive in OnGoldUpdated, subscribed in OnCreate, and go to the counter.
 * The ways out close the popup first and hand GoBack on, which reopens the continue offer or calls
 * the opener's callback. Subclasses place Counter and Preloader in their own layouts.
 */
namespace Quendral3D.Game.Store;

/// <summary>What the two shop popups share: a gold counter of their own, and the way back to whatever opened them.</summary>
public abstract class ShopPopup : Popup<StorePopupArgs>
{
    protected ShopPopup(CoinFlightStyle coins, bool floatsInRealTime)
    {
        // The with expression makes a copy, so the static style that the subclass passes in keeps
        // its own values.
        Counter = new GoldCounter(coins with { LeadSeconds = 0.1f, WaitsInRealTime = true, AlwaysFiveCoins = true }, "N0");
        Till = Add(new ShopTill(SetBusy, OnOffline) { FloatsInRealTime = floatsInRealTime });
    }

    protected GoldCounter Counter { get; }

    protected ShopTill Till { get; }

    protected Preloader Preloader { get; } = new();

    public override void OnCloseButtonClicked()
    {
        ClosePopup(closeDark: Args.TimeUpPopup is null, GoBack);
    }

    protected void OnSubscriptionButtonClicked()
    {
        ClosePopup(false, () => Controllers.SubscriptionController.ShowSubscriptionAdvancedOfferPopup(GoBack));
    }

    protected override void OnCreate() => Subscribe(
        () => Controllers.UserController.OnGoldUpdated += OnGoldUpdated,
        () => Controllers.UserController.OnGoldUpdated -= OnGoldUpdated);

    private static void ShowContinueOfferAgain(NoMovesPopupArgs offer) => Controllers.PopupController.ShowNoMovesPopup(new NoMovesPopupArgs(
        offer.OnRewardedWatched, offer.OnRewardedNotWatched, offer.CollectedStarCount, earnedMatchScore: 0,
        offer.ConsecutiveFailAmountInLevel, offer.FailType));

    /// <summary>Every way out of the shop ends here, since a level that opened it waits until then.</summary>
    private void GoBack()
    {
        // The pattern also fails when there is no TimeUpPopup or its arguments are of another
        // type; the opener's callback then runs, if it has one.
        if (Args.TimeUpPopup?.PropertyArgs is NoMovesPopupArgs offer)
            ShowContinueOfferAgain(offer);
        else
            Args.OnPopupClose?.Invoke();
    }

    private void OnOffline() => ClosePopup(false, () => StoreNotices.ShowNoInternet(GoBack));

    private void SetBusy(bool isBusy) => (Preloader.Active, Interactable) = (isBusy, !isBusy);

    private void OnGoldUpdated(int gain)
    {
        // A gain sends coins flying. Zero or a loss shows the balance at once, unless coins are
        // still being collected, since the new number would then cut into the running count.
        if (gain > 0)
            Counter.Collect(gain);
        else if (!Counter.IsCollecting)
            Counter.ShowBalance();
    }
}
