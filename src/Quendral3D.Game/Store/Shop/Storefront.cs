/*
 * Decides which shop rows are visible and in what order, for the menu page and the popup. The
 * owner calls Open, which stores the location, orders the bundles and arranges the layout for the
 * store type. Later events change single rows: a purchase, a new offer, the end of its countdown
 * or a survey's answer. The survey runs through two flags: a click opens it, the return of focus
 * holds the gold and asks for the reward, and the response lets the gold go.
 */
using static Quendral3D.Protocol.ProductTypes;

namespace Quendral3D.Game.Store;

/// <summary>The shop's scrolling rows, in fine units, as both the menu's page and the popup show them.</summary>
public sealed partial class Storefront : Element
{
    private readonly VeskLogController _logController = new(VeskLogLevels.Log, nameof(Storefront));
    private readonly ShopTill _till;
    private readonly Countdown _offerCountdown;

    private ShowStoreLocations _location;
    /// <summary>
    /// Starts at 0, which is neither Basic (10) nor Advanced (20), so the first Open always
    /// arranges the rows.
    /// </summary>
    private StoreTypes _currentStoreType;
    /// <summary>
    /// Set by the click and cleared when focus returns, so that other returns to the game start no
    /// check.
    /// </summary>
    private bool _isSurveyClicked;
    /// <summary>
    /// Set from the return of focus until the response; it blocks new clicks and tells whose gold
    /// hold is to be released.
    /// </summary>
    private bool _isSurveyResponseCheckInProgress;

    /// <summary>
    /// The order is that of the rows on screen, and StorePopup takes its packs from the front.
    /// </summary>
    public static IReadOnlyList<ProductTypes> GoldPacks { get; } = [Gold150, Gold500, Gold1000, Gold2000, Gold4000, Gold8000];

    public ScrollView Scroll { get; }

    public FreeGoldRow FreeGoldRow { get; }

    public AdGoldRow AdGoldRow { get; }

    /// <summary>
    /// Turns the bundles round and picks larger packs for the short layout.
    /// </summary>
    private static bool IsDescending => Controllers.ConfigController.DescendingBundlePriceABStatus == 1;

    public static bool OffersFreeGoldAt(ShowStoreLocations location) =>
        location is ShowStoreLocations.MainMenu or ShowStoreLocations.LifeMainMenu;

    public void Open(ShowStoreLocations location, StoreTypes storeType)
    {
        // Stored before arranging, because ArrangeAdvanced reads it to decide on the free gold
        // row.
        _location = location;
        if (IsDescending)
            ListBundleParentsInDescendingOrder();
        ArrangeItemsAsStoreType(storeType);
    }

    public T AddRowOnTop<T>(T row) where T : Element => _content.Add(row).Chain(added => added.SiblingIndex = 0);

    /// <summary>
    /// The row joins at the end, then takes the place of the Remove Ads row, which moves down by
    /// one.
    /// </summary>
    public T AddRowAfterBundles<T>(T row) where T : Element =>
        _content.Add(row).Chain(added => added.SiblingIndex = _removeAdsRow.SiblingIndex);

    /// <summary>Brings a row to the top, just below what covers it, with the row above out of sight; a hidden row leads to the end.</summary>
    public void ScrollTo(Element row) => Scroll.SnapTo(row.Active ? Scroll.OffsetToStart(row, margin: RowSpacing) : Scroll.MaxOffset);

    public void StartTimers()
    {
        FreeGoldRow.InitializeFreeGoldUI();
        AdGoldRow.InitializeFreeGoldAdUI();
    }

    public void StopTimers()
    {
        FreeGoldRow.StopTimer();
        AdGoldRow.StopTimer();
    }

    protected override void OnCreate()
    {
        Subscribe(
            () => Controllers.PurchaseController.OnPurchaseItemSucceed += OnPurchaseItemSucceed,
            () => Controllers.PurchaseController.OnPurchaseItemSucceed -= OnPurchaseItemSucceed);
        Subscribe(
            () => Controllers.UserController.OnCurrentInAppOfferTypeChanged += OnOfferChanged,
            () => Controllers.UserController.OnCurrentInAppOfferTypeChanged -= OnOfferChanged);
        Subscribe(
            () => Controllers.SurveyController.OnSurveyAssessmentResponseReceived += OnSurveyAssessmentResponseReceived,
            () => Controllers.SurveyController.OnSurveyAssessmentResponseReceived -= OnSurveyAssessmentResponseReceived);
    }

    /// <summary>
    /// Losing focus does nothing. The first return after a survey click is taken as the player
    /// coming back from it.
    /// </summary>
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus || !_isSurveyClicked)
            return;

        (_isSurveyClicked, _isSurveyResponseCheckInProgress) = (false, true);
        _till.SetBusy(false);
        // Must come before the check, so that the menu's gold bar keeps its old value until the
        // response. It has no effect in the popup, whose till does not hold the menu's gold.
        _till.HoldGold();
        Controllers.SurveyController.CheckSurveyRewards();
    }

    /// <summary>
    /// Puts each row in turn at the first bundle's place, pushing the earlier ones down. From
    /// Beginner, Master, Super the steps give Master, Beginner and then Super, Master, Beginner.
    /// </summary>
    private void ListBundleParentsInDescendingOrder()
    {
        int first = _bundleRows[BeginnerBundle].SiblingIndex;
        foreach (var row in _bundleRows.Values)
            row.SiblingIndex = first;
    }

    private void ArrangeItemsAsStoreType(StoreTypes storeType)
    {
        // Opening again with the same type leaves rows and scroll position as they are.
        if (storeType == _currentStoreType)
            return;

        _currentStoreType = storeType;
        bool isBasic = storeType == StoreTypes.Basic;
        (Scroll.Elastic, _moreOfferRow.Active, AdGoldRow.Active) = (!isBasic, isBasic, true);
        ShowOffer();
        if (isBasic)
            ArrangeBasic();
        else
            ArrangeAdvanced();
        // The rows have changed under the view, so the old offset would point at something else.
        Scroll.SnapTo(0);
    }

    /// <summary>
    /// Shows one or two bundles, two gold packs and the ad gold row, next to any running offer.
    /// </summary>
    private void ArrangeBasic()
    {
        bool hasOffer = Controllers.UserController.GetCurrentInAppOfferType() != InAppOfferTypes.None;
        _bundleRows[IsDescending ? MegaBundle : MasterBundle].Active = true;
        // A running offer takes this bundle's place. In descending order it comes back once the
        // offer has finished; otherwise it shows only when there is no offer.
        _bundleRows[SuperBundle].Active = !hasOffer || (IsDescending && Controllers.InAppOfferController.IsInAppOfferFinished());
        _goldRows[IsDescending ? Gold2000 : Gold150].Active = true;
        _goldRows[IsDescending ? Gold4000 : Gold500].Active = true;
        // Brings the ad gold row down among the packs; ArrangeAdvanced moves it back below the
        // free gold.
        AdGoldRow.SiblingIndex = _goldRows[Gold500].SiblingIndex;
    }

    private void ArrangeAdvanced()
    {
        // The beginner's bundle is sold through the starter offer only.
        foreach (var (product, row) in _bundleRows.Concat(_goldRows))
            row.Active = product != BeginnerBundle;

        _removeAdsRow.Active = !Controllers.UserController.IsAdsRemoved();
        AdGoldRow.SiblingIndex = FreeGoldRow.SiblingIndex + 1;
        FreeGoldRow.Active = OffersFreeGoldAt(_location);
        // More Offers can bring this layout in after StartTimers has run, so the row is refreshed
        // here as well.
        FreeGoldRow.InitializeFreeGoldUI();
    }

    /// <summary>
    /// Shows the row of the current offer and hides the other; with no offer both are hidden.
    /// </summary>
    private void ShowOffer()
    {
        var offer = Controllers.UserController.GetCurrentInAppOfferType();
        (_starterOfferRow.Active, _removeAdsOfferRow.Active) =
            (offer == InAppOfferTypes.StarterOffer, offer == InAppOfferTypes.RemoveAdsOffer);
        // Comes after the rows are set, so that a finished countdown, which hides both, has the
        // last word.
        _offerCountdown.Start();
    }

    // The menu may open an offer's window after its shop page has started, and sets the window's end after its kind.
    private void OnOfferChanged(InAppOfferTypes offer) => After(Wait.EndOfFrame, ShowOffer);

    private void OnPurchaseItemSucceed(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward rewards)
    {
        // The menu's page hears a purchase made in the shop popup over it too; the popup alone reports where that one was made.
        if (FindAncestor<StoreMenuPage>() is null || !Controllers.PopupController.IsPopupOpen<StorePage>())
            Controllers.AnalyticsController.SendPurchaseStoreLocation(_location, productType);
        if (rewards.IsBeginnerBundlePurchased)
            _starterOfferRow.Active = false;
        else if (rewards.IsRemoveAds)
            _removeAdsOfferRow.Active = _removeAdsRow.Active = false;
        else
            return;

        // With the offer's row gone, this bundle fills the gap in descending order. Otherwise it
        // stays as it was, and other purchases return before this line.
        _bundleRows[SuperBundle].Active |= IsDescending;
    }

    /// <summary>
    /// Turns the short list into the full one in place; arranging also hides this button and
    /// scrolls to the top.
    /// </summary>
    private void OnMoreOfferButtonClicked()
    {
        ArrangeItemsAsStoreType(StoreTypes.Advanced);
    }

    private void OnSurveyButtonClicked()
    {
        if (_isSurveyResponseCheckInProgress)
            return;

        // While the last answer is checked the button does nothing at all, not even click.
        ClickButton.PlayClick();
        // Set before the survey opens, so that the return of focus finds it.
        _isSurveyClicked = true;
        Controllers.SurveyController.OpenSurvey();
    }

    private void OnSurveyAssessmentResponseReceived(bool isCompleted, int completionTime)
    {
        _logController.Log(VeskLogLevels.Warning, $"Survey Response Received -> {isCompleted}");
        // Every storefront hears the response, so only the one that asked releases the gold it
        // held.
        if (_isSurveyResponseCheckInProgress)
            _till.ReleaseGold();
        _isSurveyResponseCheckInProgress = false;
        // A completed survey hides its row; an unfinished one leaves the row as it was and never
        // brings a hidden one back.
        _surveyRow.Active &= !isCompleted;
    }
}
