/*
 * Decides which step of a one-way purchase ladder is on sale, shows its popup and records ladder
 * purchases. The position lives in UserController as a last bought step and a list of bought ones;
 * GetCurrentIncrementalOfferType works the offer out from both on each call, so nothing is cached
 * here. The popup's callbacks are passed on as this class's events, while the purchase itself
 * arrives through PurchaseController.OnPurchaseItemSucceed, subscribed in OnStart. Call
 * ShouldShowIncrementalOfferPopupAutomatic before ShowIncrementalOfferPopupAutomatic, which makes
 * no check of its own.
 */
namespace Quendral3D.Game.Store;

/// <summary>The ladder of ever larger bundles, sold one step at a time.</summary>
public sealed class IncrementalOfferController : Node
{
    private const IncrementalOfferTypes TopStep = IncrementalOfferTypes.IncrementalOffer14;

    public event Action? OnIncrementalOfferPurchaseStart;
    [Named]
    public event Action? OnIncrementalOfferPurchaseSuccess;
    [Named]
    public event Action? OnIncrementalOfferPopupOpen;
    [Named]
    public event Action? OnIncrementalOfferPopupClose;

    /// <summary>Raised with the step just bought.</summary>
    public event Action<IncrementalOfferTypes>? OnIncrementalOfferPurchased;

    /// <summary>
    /// The current step is part of the key, so moving up the ladder starts a fresh record and the
    /// next step is not held back by today's showing of the previous one.
    /// </summary>
    private string LastShownKey => $"LastShowIncrementalOfferPopupTime_{GetCurrentIncrementalOfferType()}";

    /// <summary>The lowest unbought step above the one bought last; the top step stays on offer for good.</summary>
    public IncrementalOfferTypes GetCurrentIncrementalOfferType()
    {
        var last = Controllers.UserController.GetLastPurchasedIncrementalOfferType();
        var bought = Controllers.UserController.GetPurchasedIncrementalOfferTypes();
        // Enum.GetValues returns the values in ascending order, so the first match is the lowest.
        // With IncrementalOffer2 bought last and IncrementalOffer3 already in the list, the search
        // passes both and takes the next defined step. When nothing matches, as when the last step
        // is TopStep, the result is TopStep.
        return Enum.GetValues<IncrementalOfferTypes>()
            .FirstOrDefault(step => IsStep(step) && step > last && step <= TopStep && !bought.Contains(step), TopStep);
    }

    [Named]
    public IncrementalOfferTypes GetLastIncrementalOfferType() => TopStep;

    /// <summary>
    /// Only a session count of exactly 1 holds the offer back.
    /// </summary>
    public bool IsIncrementalOfferAvailable() => Controllers.UserController.GetSessionCount() != 1;

    /// <summary>Repairs a record that lists bought steps but no last one.</summary>
    public void ArrangeIncrementalOfferType()
    {
        var user = Controllers.UserController;
        if (user.GetLastPurchasedIncrementalOfferType() == IncrementalOfferTypes.None
            && user.GetPurchasedIncrementalOfferTypes() is [.., var last])
        {
            SetLastPurchasedIncrementalOfferType(last);
        }
    }

    public void SetLastPurchasedIncrementalOfferType(IncrementalOfferTypes step) =>
        Controllers.UserController.SetLastPurchasedIncrementalOfferType(step);

    /// <summary>
    /// Maps by distance from the first step, so both enums must number their steps alike: a step
    /// two above the first gives the product two above ProductTypes.IncrementalOffer1. None and
    /// undefined values give IncrementalOffer8.
    /// </summary>
    public ProductTypes GetProductTypeFromIncrementalOfferType(IncrementalOfferTypes step) =>
        IsStep(step) ? ProductTypes.IncrementalOffer1 + (step - IncrementalOfferTypes.IncrementalOffer1) : ProductTypes.IncrementalOffer8;

    [Named]
    public string GetIncrementalOfferTypePrice(IncrementalOfferTypes step) => IsStep(step)
        ? Controllers.PurchaseController.GetProductPriceString(ProductCatalogue.IdOf(GetProductTypeFromIncrementalOfferType(step)))
        : "-";

    [Named]
    public IncrementalOfferReward GetAppropriateIncrementalOfferReward(IncrementalOfferTypes step)
    {
        // Checked here because the mapping would otherwise give None the contents of its fallback
        // product.
        var contents = IsStep(step) ? ProductContents.Of(GetProductTypeFromIncrementalOfferType(step)) : default;
        return new IncrementalOfferReward(contents.Gold, contents.InfiniteLifeMinutes, contents.ListBoosters());
    }

    /// <summary>A step that is never offered borrows the first one's picture.</summary>
    public Sprite GetAppropriateIncrementalOfferSprite(IncrementalOfferTypes step) =>
        ProductArt.Of(IsStep(step) && step <= TopStep ? GetProductTypeFromIncrementalOfferType(step) : ProductTypes.IncrementalOffer1);

    /// <summary>
    /// The lambdas read each event when the popup calls back, so a handler added while the popup is
    /// open is still reached.
    /// </summary>
    public void ShowIncrementalOfferPopup(IncrementalOfferTypes step) => Controllers.PopupController.ShowIncrementalOfferPopup(new(
        step,
        () => OnIncrementalOfferPurchaseStart?.Invoke(),
        () => OnIncrementalOfferPurchaseSuccess?.Invoke(),
        () => OnIncrementalOfferPopupOpen?.Invoke(),
        () => OnIncrementalOfferPopupClose?.Invoke()));

    /// <summary>Once a UTC day for each offer.</summary>
    [Named]
    public bool ShouldShowIncrementalOfferPopupAutomatic() =>
        IsIncrementalOfferAvailable() && Controllers.TimeController.CheckCurrentDayFutureFromGivenUTCTimestamp(Prefs.GetInt(LastShownKey));

    [Named]
    public void ShowIncrementalOfferPopupAutomatic()
    {
        // Stamped under the key of the same step that the next line shows.
        Prefs.SetInt(LastShownKey, Controllers.TimeController.GetServerUTCTimestamp());
        ShowIncrementalOfferPopup(GetCurrentIncrementalOfferType());
    }

    protected override void OnStart() => Subscribe(
        () => Controllers.PurchaseController.OnPurchaseItemSucceed += OnPurchaseItemSucceed,
        () => Controllers.PurchaseController.OnPurchaseItemSucceed -= OnPurchaseItemSucceed);

    private static bool IsStep(IncrementalOfferTypes step) => step != IncrementalOfferTypes.None && Enum.IsDefined(step);

    private void OnPurchaseItemSucceed(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward reward)
    {
        // The range reaches past TopStep, so products above the last offered step are handled too.
        if (productType is < ProductTypes.IncrementalOffer1 or > ProductTypes.IncrementalOffer18)
            return;

        // Must be read before the purchase is recorded, because the record changes which step is
        // current.
        var step = GetCurrentIncrementalOfferType();
        Controllers.UserController.AddIncrementalOfferTypeToPurchasedSpecialOfferTypes(step);
        // Raised before the last step is set below, so a listener must take the bought step from
        // the argument.
        OnIncrementalOfferPurchased?.Invoke(step);
        SetLastPurchasedIncrementalOfferType(step);
    }
}
