namespace Quendral3D.Game.Menu;

/// <summary>The strip of pages and the bar of tabs below it: it turns to a page on a tab, a swipe or a request from the bus.</summary>
public sealed partial class MenuUI : Element, ISubscribeToEvent<ShowMenuPageEvent>
{
    private const float TurnSeconds = 0.8f;

    /// <summary>The gap between two pages, as a share of their width.</summary>
    private const float ScrollPageOffsetMultiplier = 0.02f;

    private readonly BaseMenuPage[] _pages;
    private MenuPages _currentMenuPage = MenuPages.MainMenu;
    private int _purchasesMadeInStore;
    private Guid _showMenuPageEventGuid;
    private Tween? _scrollTween;
    private Tween? _bottomBarSequence;

    /// <summary>A swipe has begun to move the strip.</summary>
    public event Action? OnScrollPageStart;

    /// <summary>A touch has ended, whether it was a swipe or not.</summary>
    public event Action? OnScrollPageEnd;

    /// <summary>The strip has come to rest on a page.</summary>
    public event Action<MenuPages>? OnScrollPageSnap;

    /// <summary>Setting it turns to the page; setting the current page again brings the strip back to it.</summary>
    public MenuPages CurrentMenuPage
    {
        get => _currentMenuPage;
        set
        {
            var previous = _currentMenuPage;
            _currentMenuPage = value;
            if (value != previous)
                TurnPage(previous, value);
            ScrollToMenuPage(_currentMenuPage);
        }
    }

    private float CanvasWidth => Rect.Width;

    private static bool AreBoosterFlightsOn => Controllers.ConfigController.CollectPowerUpABStatus == 1;

    public BaseMenuPage PageOf(MenuPages page) => _pages[IndexOf(page)];

    public MenuScrollItemUI TabOf(MenuPages page) => _tabs[IndexOf(page)];

    public void OnEvent(ShowMenuPageEvent data)
    {
        if (data.MenuPageToShow == MenuPages.StoreMenu && CurrentMenuPage != MenuPages.StoreMenu)
            Controllers.UserController.IncrementShopEnteredCount();
        CurrentMenuPage = data.MenuPageToShow;
    }

    public void ScrollToMenuPage(MenuPages page)
    {
        _scrollTween?.Kill();
        _scrollTween = Strip.MoveXTo(-PlaceOf(page) * CanvasWidth, TurnSeconds)
            .SetEase(Ease.OutExpo).OnComplete(() => OnScrollPageSnap?.Invoke(page));
    }

    public void PlayBottomBarAnimation(MenuPages page, float duration)
    {
        _bottomBarSequence?.Kill();
        var sequence = Tween.Sequence(this);
        Element[] parts = [.. _tabs, .. _separators];
        foreach (var (part, divisor) in parts.Zip(BottomBarDivisors[IndexOf(page)]))
            sequence.Insert(0, part.MoveXTo(divisor == 0 ? 0 : CanvasWidth / divisor, duration).SetEase(Ease.OutExpo));
        _bottomBarSequence = sequence;
    }

    /// <summary>Clears the boosters that are still flying, before a new flight.</summary>
    public void DisableAllCollectItemParents()
    {
        foreach (var flight in _collectItemsParent.Children.ToArray())
            flight.Active = false;
    }

    protected override void OnCreate()
    {
        Subscribe(
            () => Controllers.PurchaseController.OnPurchaseItemSucceed += OnPurchaseItemSucceed,
            () => Controllers.PurchaseController.OnPurchaseItemSucceed -= OnPurchaseItemSucceed);
        Subscribe(
            () => _showMenuPageEventGuid = Controllers.EventSystemController.SubscribeToEvent(this),
            () => Controllers.EventSystemController.UnsubscribeFromEvent(ref _showMenuPageEventGuid));
    }

    protected override void OnStart()
    {
        Subscribe(
            () => Controllers.CrossPromotionController.OnCrossPromotionVideoOpened += OnCrossPromotionVideoOpened,
            () => Controllers.CrossPromotionController.OnCrossPromotionVideoOpened -= OnCrossPromotionVideoOpened);
        Subscribe(
            () => Controllers.CrossPromotionController.OnCrossPromotionVideoClosed += OnCrossPromotionVideoClosed,
            () => Controllers.CrossPromotionController.OnCrossPromotionVideoClosed -= OnCrossPromotionVideoClosed);
        Subscribe(
            () => Controllers.PurchaseController.OnPurchaseItemStarted += OnPurchaseItemStarted,
            () => Controllers.PurchaseController.OnPurchaseItemStarted -= OnPurchaseItemStarted);
        Subscribe(
            () => Controllers.RewardController.OnPurchaseRewardClaimed += OnPurchaseRewardClaimed,
            () => Controllers.RewardController.OnPurchaseRewardClaimed -= OnPurchaseRewardClaimed);

        ArrangeLivesTab(usesEnergy: Controllers.UserController.GetEnergyABStatus() == 1);
        Array.ForEach(_tabs, tab => tab.PrepareScrollItem());
        IsDragActive = true;
        OpenMenuPage(CurrentMenuPage, openWithAnim: false);
        ScrollToMenuPage(CurrentMenuPage);
        PlayBottomBarAnimation(CurrentMenuPage, 0);
    }

    protected override void Update()
    {
        FollowTouch(Input.Touch);
        _pageIndicator.X = -((CanvasWidth / 3 - _pageIndicator.Rect.Width / 2) * (Strip.X / CanvasWidth));
    }

    protected override void OnDestroy() => IsDragActive = false;

    /// <summary>On a page other than the main one the back key leads home, as the home tab does; on the main one the page asks.</summary>
    protected override bool OnBackKey()
    {
        if (Controllers.PopupController.IsPopupActive() || CurrentMenuPage == MenuPages.MainMenu)
            return false;

        OnTabClicked(MenuPages.MainMenu);
        return true;
    }

    private static int IndexOf(MenuPages page) => page - MenuPages.StoreMenu;

    /// <summary>How far a page lies from the main page, in canvas widths.</summary>
    private static float PlaceOf(MenuPages page) => (1 + ScrollPageOffsetMultiplier) * (int)page;

    private void OnTabClicked(MenuPages page)
    {
        if (PageOf(CurrentMenuPage).IsScrollRestricted())
            return;

        // A page that holds the strip still takes no tab press, and makes no sound.
        Controllers.AudioController.PlayButtonSound();
        CurrentMenuPage = page;
    }

    private void TurnPage(MenuPages previous, MenuPages next)
    {
        PageOf(previous).HidePage();
        TabOf(previous).UnselectScrollItem();
        OpenMenuPage(next, openWithAnim: true);
        PlayBottomBarAnimation(next, TurnSeconds);
        if (next == MenuPages.MainMenu)
            ShowReturnInterstitial(previous);
    }

    private void OpenMenuPage(MenuPages page, bool openWithAnim)
    {
        PageOf(page).ShowPage();
        TabOf(page).SelectScrollItem(openWithAnim);
        if (page == MenuPages.StoreMenu)
            _purchasesMadeInStore = 0;
    }

    private void ShowReturnInterstitial(MenuPages previous)
    {
        if (previous == MenuPages.LeaderboardMenu)
            Controllers.InterstitialController.ShowInterstitial(InterstitalType.ReturnLeaderboards, "ReturnLeaderboards");
        else if (previous == MenuPages.StoreMenu && _purchasesMadeInStore == 0)
            Controllers.InterstitialController.ShowInterstitial(InterstitalType.ReturnShop, "ReturnShop");
    }

    private void OnPurchaseItemStarted(ProductTypes productType)
    {
        if (AreBoosterFlightsOn)
            DisableAllCollectItemParents();
    }

    private void OnPurchaseItemSucceed(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward rewards)
    {
        if (CurrentMenuPage == MenuPages.StoreMenu)
            _purchasesMadeInStore++;
    }

    private void OnPurchaseRewardClaimed(PurchaseReward reward)
    {
        if (!AreBoosterFlightsOn)
            return;

        if (CurrentMenuPage == MenuPages.StoreMenu)
            _homeTabCollector.CollectPowerUpList(reward.PowerUpRewardList);
        else if (CurrentMenuPage == MenuPages.MainMenu)
            PlayButtonCollector.CollectPowerUpList(reward.PowerUpRewardList);
    }

    private void OnCrossPromotionVideoOpened(CrossPromotionTypes type) => IsDragActive = false;

    private void OnCrossPromotionVideoClosed(CrossPromotionTypes type) => IsDragActive = true;
}
