/*
 * Hosts a Storefront in the menu and ties it to the menu's gold bar, tab, dragging and event bus.
 * The constructor makes the till first, then the storefront that hands it to its rows, then adds
 * this page's extra rows. OnStart finds the gold bar, subscribes to menu scrolling, flash sale
 * changes and two bus events, and opens the full layout. ShowPage and HidePage bracket each visit,
 * passing gold updates to the bar and starting and stopping the row timers. SetBusy blocks the
 * page for the till and for preloader events alike.
 */
namespace Quendral3D.Game.Store;

/// <summary>The whole shop as a page of the menu. It hears every purchase there, in view or not, and drives the menu's gold bar.</summary>
public sealed class StoreMenuPage
    : BaseMenuPage, ISubscribeToEvent<ShowStoreMenuPageSectionEvent>, ISubscribeToEvent<StoreMenuPreloaderEvent>
{
    /// <summary>How far the awning's top stands above the page's, in fine units.</summary>
    private const float AwningLift = 30;

    private readonly ShopTill _till;
    private readonly Storefront _storefront;
    private readonly Preloader _preloader;
    private readonly SkipItsPanel _skipItsPanel;
    private readonly FlashSaleStoreOfferUI _flashSaleStoreOfferUI;
    /// <summary>
    /// Hangs on the menu's tab, where OnStart adds it, and not on this page.
    /// </summary>
    private readonly FreeGoldMarker _shopWarning = new() { Box = (-75, -80, 104, 104) };
    /// <summary>
    /// Null until OnStart; gold updates are dropped while there is no bar.
    /// </summary>
    private GoldBarUI? _goldBar;
    /// <summary>
    /// The bus hands out this token on subscribing and needs it back to unsubscribe; the preloader
    /// event has its own.
    /// </summary>
    private Guid _sectionSubscription;
    private Guid _preloaderSubscription;

    public StoreMenuPage()
        : base(MenuPages.StoreMenu)
    {
        _till = Add(new ShopTill(SetBusy, StoreNotices.ShowNoInternet));
        // The awning and the preloader come after the storefront so that they lie over the rows.
        Interior =
        [
            _storefront = new Storefront(_till, (Awning.Reach + 70, 150)),
            new Awning { Y = AwningLift },
            _preloader = new Preloader(),
        ];
        // The awning is 190 long and starts 30 above the page, so it covers the first 160 units.
        // The top padding is 190 + 70 = 260, which leaves 100 clear above the first row.
        _storefront.Scroll.CoveredStart = Awning.Reach - AwningLift;
        _skipItsPanel = _storefront.AddRowAfterBundles(new SkipItsPanel());
        _storefront.AddRowOnTop(new SeasonalEventStoreOfferUI());
        // Each row added on top takes index 0, so the flash sale, added last, stands above the
        // seasonal event.
        _flashSaleStoreOfferUI = _storefront.AddRowOnTop(new FlashSaleStoreOfferUI());
    }

    public override void ShowPage()
    {
        // Every call needs its HidePage before the next one: a second subscription would send each
        // gain to the bar twice.
        Controllers.UserController.OnGoldUpdated += OnGoldUpdated;
        _storefront.StartTimers();
        Controllers.AnalyticsController.ShopEntered("fullShop");
    }

    public override void HidePage()
    {
        Controllers.UserController.OnGoldUpdated -= OnGoldUpdated;
        _storefront.StopTimers();
    }

    /// <summary>
    /// SetBusy clears Interactable, so this holds the menu's scrolling for as long as the page is
    /// blocked.
    /// </summary>
    public override bool IsScrollRestricted() => !Interactable;

    public void OnEvent(ShowStoreMenuPageSectionEvent data)
    {
        // Any other section leaves the rows where they are.
        if (data.ShowSection == ShowStoreMenuPageSectionEvent.Section.SkipItBundle)
            _storefront.ScrollTo(_skipItsPanel);
        else if (data.ShowSection == ShowStoreMenuPageSectionEvent.Section.FreeGold)
            _storefront.ScrollTo(_storefront.FreeGoldRow);
    }

    public void OnEvent(StoreMenuPreloaderEvent data) => SetBusy(data.Show);

    protected override void OnStart()
    {
        (_till.HoldsMenuGold, _goldBar) = (true, GoldBarUI.Current);
        Subscribe(() => MenuUI.OnScrollPageStart += OnScrollPageStart, () => MenuUI.OnScrollPageStart -= OnScrollPageStart);
        Subscribe(() => MenuUI.OnScrollPageEnd += OnScrollPageEnd, () => MenuUI.OnScrollPageEnd -= OnScrollPageEnd);
        Subscribe(
            () => Controllers.SpecialOfferController.OnAvailabilityUpdated += ShowFlashSale,
            () => Controllers.SpecialOfferController.OnAvailabilityUpdated -= ShowFlashSale);
        var bus = Controllers.EventSystemController;
        Subscribe(
            () => _sectionSubscription = bus.SubscribeToEvent<ShowStoreMenuPageSectionEvent>(this),
            () => bus.UnsubscribeFromEvent(ref _sectionSubscription));
        Subscribe(
            () => _preloaderSubscription = bus.SubscribeToEvent<StoreMenuPreloaderEvent>(this),
            () => bus.UnsubscribeFromEvent(ref _preloaderSubscription));

        // The storefront's constructor hides its own rows before this one is added, so the panel's
        // visibility is settled here.
        _skipItsPanel.Active = Controllers.SkipItsController.GetSkipItsEnabled();
        ShowFlashSale();
        // MainMenu is one of the locations with free gold, so the full layout shows that row here.
        _storefront.Open(ShowStoreLocations.MainMenu, StoreTypes.Advanced);

        // The menu counts this visit in a start step that may come after this one.
        After(Wait.EndOfFrame, MenuUI.TabOf(MenuPage).Add(_shopWarning).ShowIfDue);
    }

    // A page destroyed while shown never hears its hide step.
    protected override void OnDestroy() => Controllers.UserController.OnGoldUpdated -= OnGoldUpdated;

    private void ShowFlashSale()
    {
        // The theme goes in before Show, so the row does not appear in an older one. Without a
        // theme the row keeps the look it has.
        if (Controllers.SpecialOfferController.GetFlashSaleTheme() is { } theme)
            _flashSaleStoreOfferUI.UpdateTheme(theme.bundleBg, theme.chestImg);
        if (Controllers.SpecialOfferController.IsFlashSaleAvailable())
            _flashSaleStoreOfferUI.Show();
        else
            _flashSaleStoreOfferUI.Hide();
    }

    /// <summary>
    /// Preloader, page input and menu dragging flip together, and only on a real change: a second
    /// true, or a false while the page is free, does nothing.
    /// </summary>
    private void SetBusy(bool isBusy)
    {
        // A purchase made elsewhere ends here too, and must not switch on the dragging that its own view switched off.
        if (_preloader.Active != isBusy)
            (_preloader.Active, Interactable, MenuUI.IsDragActive) = (isBusy, !isBusy, !isBusy);
    }

    private void OnGoldUpdated(int gain) => _goldBar?.CollectCoin(gain);

    /// <summary>
    /// The rows must hold still while the menu moves between pages. Clearing CanScroll stops new
    /// drags, and StopMovement ends a glide already under way.
    /// </summary>
    private void OnScrollPageStart()
    {
        _storefront.Scroll.CanScroll = false;
        _storefront.Scroll.StopMovement();
    }

    private void OnScrollPageEnd() => _storefront.Scroll.CanScroll = true;
}
