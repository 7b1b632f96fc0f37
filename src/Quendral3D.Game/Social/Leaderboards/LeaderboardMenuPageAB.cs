/*
 * Takes the page from connection check to sync to fetch, and then shows the boards by tab and
 * ranking title. ShowPage picks the next step from _isSyncCompleted, _boards and
 * _shouldUpdateLeaderboards, so it can be called again at each visit. Fetch is the only place that
 * stores boards; events from guilds and referrals merely mark them outdated. ArrangeAppropriateUI
 * resets the page whenever the connection changes, and also chooses the badge for the menu tab
 * while another page is open.
 */
namespace Quendral3D.Game.Social;

/// <summary>The menu's leaderboard page. It syncs, fetches all the boards, and keeps them for its three tabs.</summary>
public sealed partial class LeaderboardMenuPageAB : BaseMenuPage
{
    private readonly SyncWait _syncWait = new();
    /// <summary>
    /// Null until a fetch succeeds; a later failure leaves the earlier boards in place.
    /// </summary>
    private AllLeaderboards? _boards;
    private bool _isSyncCompleted;
    /// <summary>
    /// Lowered only by a successful fetch, so a failed refresh is tried again at the next visit.
    /// </summary>
    private bool _shouldUpdateLeaderboards = true;

    public LeaderboardTabs CurrentLeaderboardTab { get; private set; } = LeaderboardTabs.Tab1;

    public LeaderboardMenuStates CurrentLeaderboardMenuState { get; private set; }

    public RankingTitles CurrentRankingTitle => _titles.Current;

    private static UserController User => Controllers.UserController;

    private static bool AreGiftsWaiting => User.GetReferralGifts().Count > 0;

    private static bool IsWarningBadgeDue => RankUpBadge.AreBadgesAllowed && AreGiftsWaiting;

    private Badge WarningBadge => MenuUI.TabOf(MenuPage).Badge;

    /// <summary>
    /// Tab3 lies two past Tab1 and so gives _pages[2], the friends' page.
    /// </summary>
    private LeaderboardBasePage CurrentLeaderboardPage => _pages[CurrentLeaderboardTab - LeaderboardTabs.Tab1];

    /// <summary>Once a run, asks a player who has not chosen a name for one.</summary>
    public static void AskForNicknameOnSnap(MenuPages page)
    {
        var session = Controllers.SessionDataController;
        if (page != MenuPages.LeaderboardMenu || !session.ShouldLeaderboardNicknamePopupShow || User.IsNicknameChanged())
            return;

        // Lowered before the popup opens, so that later snaps to this page in the same session
        // don't ask again.
        session.ShouldLeaderboardNicknamePopupShow = false;
        Controllers.PopupController.ShowNicknamePopup(new NicknamePopupArgs(forceRename: false));
    }

    public override void ShowPage()
    {
        // Nothing is lost by leaving here: ArrangeAppropriateUI calls this method again if the
        // page is open when the connection returns.
        if (CurrentLeaderboardMenuState == LeaderboardMenuStates.NoInternet)
            return;

        RankUpBadge.MarkScoreSeen();
        _leaderboardRankUp.Hide();
        WarningBadge.Active = false;
        if (!_isSyncCompleted)
        {
            ShowPreloader();
            _syncWait.Start(OnSyncEnded);
        }
        else if (_boards is null)
        {
            LoadWithPreloader();
        }
        else
        {
            // The boards at hand can be browsed at once, even while a refresh is under way.
            ShowTabs();
            if (_shouldUpdateLeaderboards)
                UpdateAllUserAndTeamLeaderboards();
        }
    }

    public void OpenLeaderboardTab(LeaderboardTabs tab)
    {
        // Must come before the tab changes, because CurrentLeaderboardPage is worked out from it
        // and would otherwise hide the new page.
        CurrentLeaderboardPage.HidePage();
        (CurrentLeaderboardTab, _tabs.Selected) = (tab, tab - LeaderboardTabs.Tab1);
        _warning.Active = _preloader.Active = false;
        ShowTabs();
        if (_boards is not null)
            CurrentLeaderboardPage.ShowPage(_boards, CurrentRankingTitle);
    }

    protected override void OnStart()
    {
        MenuUI.TabOf(MenuPage).Add(_leaderboardRankUp);
        ArrangeAppropriateUI();
        Subscribe(() => User.OnCountryCodeChanged += OnCountryCodeChanged, () => User.OnCountryCodeChanged -= OnCountryCodeChanged);
        Subscribe(
            () => Controllers.NetworkController.OnNetworkConnectivityChanged += OnNetworkConnectivityChanged,
            () => Controllers.NetworkController.OnNetworkConnectivityChanged -= OnNetworkConnectivityChanged);
        Subscribe(
            () => Controllers.SyncController.OnSyncSuccess += ArrangeNotificationUI,
            () => Controllers.SyncController.OnSyncSuccess -= ArrangeNotificationUI);
        Subscribe(
            () => Controllers.GuildController.OnGuildJoin += MarkBoardsOutdated,
            () => Controllers.GuildController.OnGuildJoin -= MarkBoardsOutdated);
        Subscribe(
            () => Controllers.GuildController.OnGuildLeave += MarkBoardsOutdated,
            () => Controllers.GuildController.OnGuildLeave -= MarkBoardsOutdated);
        Subscribe(
            () => Controllers.GuildController.OnGuildUpdate += MarkBoardsOutdated,
            () => Controllers.GuildController.OnGuildUpdate -= MarkBoardsOutdated);
        Subscribe(
            () => Controllers.ReferralController.OnReferralFriendAdded += MarkBoardsOutdated,
            () => Controllers.ReferralController.OnReferralFriendAdded -= MarkBoardsOutdated);
        Subscribe(() => MenuUI.OnScrollPageSnap += AskForNicknameOnSnap, () => MenuUI.OnScrollPageSnap -= AskForNicknameOnSnap);
    }

    private void ArrangeAppropriateUI()
    {
        bool isConnected = Controllers.NetworkController.IsNetworkConnected();
        CurrentLeaderboardMenuState = isConnected ? LeaderboardMenuStates.Active : LeaderboardMenuStates.NoInternet;
        (_activeStateParent.Active, _noConnectionState.Active) = (isConnected, !isConnected);
        // Clears what an earlier state may have left, so that the branches below only have to
        // switch things on.
        _preloader.Active = _warning.Active = _tabs.Active = _titles.Active = WarningBadge.Active = false;
        _leaderboardRankUp.Hide();
        if (!isConnected)
            return;

        // An open page needs no badge. Otherwise waiting gifts go before a rank-up, so a player
        // with both sees only the warning badge.
        if (MenuUI.CurrentMenuPage == MenuPage)
            ShowPage();
        else if (IsWarningBadgeDue)
            WarningBadge.Active = true;
        else if (RankUpBadge.IsDue)
            _leaderboardRankUp.Show();
    }

    /// <summary>
    /// A sync may bring new gifts, whose badge then takes the place of the rank-up badge. This only
    /// ever switches the warning badge on; ShowPage and ArrangeAppropriateUI switch it off.
    /// </summary>
    private void ArrangeNotificationUI()
    {
        if (!IsWarningBadgeDue || MenuUI.CurrentMenuPage == MenuPage)
            return;

        _leaderboardRankUp.Hide();
        WarningBadge.Active = true;
    }

    /// <summary>
    /// The friends' tab holds a single list, so it has no use for the title buttons.
    /// </summary>
    private void ShowTabs() => (_tabs.Active, _titles.Active) = (true, CurrentLeaderboardTab != LeaderboardTabs.Tab3);

    private void ShowPreloader() => (_preloader.Active, _warning.Active) = (true, false);

    private void OnSyncEnded(bool isSynced)
    {
        // A failure is stored too, which makes the next ShowPage start the sync over.
        _isSyncCompleted = isSynced;
        if (isSynced)
        {
            LoadWithPreloader();
            return;
        }

        _preloader.Active = _tabs.Active = false;
        _warning.ShowFailure();
    }

    private void LoadWithPreloader()
    {
        ShowPreloader();
        Load();
    }

    /// <summary>
    /// The tab is chosen when the boards arrive, not when they are requested, so gifts that turn up
    /// in between still lead to the friends' tab.
    /// </summary>
    private void Load() => Fetch(() => OpenLeaderboardTab(AreGiftsWaiting ? LeaderboardTabs.Tab3 : LeaderboardTabs.Tab1));

    /// <summary>
    /// Unlike Load, this keeps the player on the open tab.
    /// </summary>
    private void UpdateAllUserAndTeamLeaderboards()
    {
        ShowPreloader();
        Fetch(RefillOpenTab);
    }

    /// <summary>
    /// Success is judged by the boards alone; the return code is ignored.
    /// </summary>
    private void Fetch(Action onLoaded) => Controllers.RankingController.GetAllLeaderboards((_, boards) =>
    {
        // An answer that finds the page closed is dropped, with the stored boards and the outdated
        // mark left as they were.
        if (IsPageClosed())
            return;

        _preloader.Active = _warning.Active = false;
        if (boards is null)
        {
            _warning.ShowFailure();
            return;
        }

        (_boards, _shouldUpdateLeaderboards) = (boards, false);
        onLoaded();
    });

    /// <summary>
    /// Serves the title buttons as well as a refresh. The friends' page depends on no title and
    /// gets its boards through OpenLeaderboardTab.
    /// </summary>
    private void RefillOpenTab()
    {
        if (_boards is not null && CurrentLeaderboardTab != LeaderboardTabs.Tab3)
            CurrentLeaderboardPage.ShowPage(_boards, CurrentRankingTitle);
    }

    private void OnLeaderboardTabButtonClicked(LeaderboardTabs tab)
    {
        // Choosing the open tab again does nothing, which also ends any echo from
        // OpenLeaderboardTab setting _tabs.Selected.
        if (tab != CurrentLeaderboardTab)
            OpenLeaderboardTab(tab);
    }

    private void OnCountryCodeChanged(string countryCode)
    {
        // Before the first sync there is nothing to reload, as OnSyncEnded will fetch the boards
        // anyway.
        if (_isSyncCompleted)
            Load();
    }

    /// <summary>
    /// The argument goes unused because ArrangeAppropriateUI asks NetworkController for the state
    /// itself.
    /// </summary>
    private void OnNetworkConnectivityChanged(bool isConnected) => ArrangeAppropriateUI();

    /// <summary>
    /// Fetches nothing by itself, so several changes in a row cost one fetch at the next ShowPage.
    /// </summary>
    private void MarkBoardsOutdated() => _shouldUpdateLeaderboards = true;
}
