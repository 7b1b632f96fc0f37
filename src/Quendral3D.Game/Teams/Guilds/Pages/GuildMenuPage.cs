/*
 * Decides whether the team page is usable, runs a one-time sync, and opens the tab pages.
 * ArrangePage sets the state at the start and on each connectivity change; ShowPage then syncs,
 * settles open applications and opens the first tab. OpenGuildTab is the single way to change
 * tabs: it hides the pages, picks one by tab and membership, and has it fetched or shown.
 * ArrangeNotificationUI keeps the badge in the bottom bar up to date as the player joins, leaves
 * or asks for help.
 */
namespace Quendral3D.Game.Teams;

/// <summary>The menu's team page: three tabs whose contents depend on whether the player is in a team.</summary>
public sealed partial class GuildMenuPage : BaseMenuPage
{
    /// <summary>A player who keeps this many gift lives cannot ask for more.</summary>
    public const int FullInboxLives = 10;

    /// <summary>
    /// The index is the tab's place from the left, so both arrays need one title for each of the
    /// three tabs.
    /// </summary>
    private static readonly string[] MemberTitles = ["Chat", "My Team", "Search"], GuestTitles = ["Teams", "Create", "Search"];

    private readonly SyncWait _syncWait = new();
    private bool _isSyncInProgress;
    /// <summary>
    /// Stays true after a good sync until ArrangePage finds that no tab page is showing.
    /// </summary>
    private bool _isSyncCompleted;

    /// <summary>What this player's lives are called.</summary>
    public static string LivesWord => Player.GetEnergyABStatus() == 1 ? "energy" : "lives";

    /// <summary>Whether the chat has yet to announce the player in the team they have just joined.</summary>
    public bool IsJoinToNewGuild { get; set; }

    public GuildTabs CurrentGuildTab { get; private set; } = GuildTabs.Tab1;

    public GuildPages CurrentGuildPage { get; private set; }

    public GuildMenuStates CurrentGuildMenuState { get; private set; } = GuildMenuStates.Inactive;

    private static UserController Player => Controllers.UserController;

    private static GuildController Guilds => Controllers.GuildController;

    public override void ShowPage()
    {
        // A second showing during a sync must not start another one.
        if (CurrentGuildMenuState != GuildMenuStates.Active || _isSyncInProgress)
            return;

        // Nothing is left to settle, so the tab that was open stays as it was.
        if (_isSyncCompleted && Player.GetAppliedGuilds().Count == 0)
        {
            _tabs.Active = true;
            return;
        }

        if (_isSyncCompleted)
        {
            // Applications may have been answered since the last showing, so they are checked
            // again, and the first tab reopens.
            SettleApplications();
            return;
        }

        // Set before Start, so that a callback that came at once would not have its reset
        // overwritten.
        _isSyncInProgress = true;
        ShowPreLoader();
        SetWarningStatus(false);
        _syncWait.Start(OnSyncFinished);
    }

    public void ShowGuildFirstTab() => OpenGuildTab(Guilds.IsUserJoinedGuild(), GuildTabs.Tab1);

    /// <summary>Moves the page and its chat over to a team just joined; null, for a failed join, only reopens the first tab.</summary>
    public void EnterGuild(GuildInfoDTO? guildInfo)
    {
        if (guildInfo is null)
        {
            ShowGuildFirstTab();
            return;
        }

        IsJoinToNewGuild = true;
        SetSuggestedGuilds(null);
        SetGuildInfo(guildInfo);
        // The new team is stored first because the first tab opens in the callback, and
        // GetGuildInfo can then answer from the stored team if the ids match.
        ChatPage.SendChatLeaveGuildMessage(ShowGuildFirstTab);
    }

    public void OpenGuildTab(bool isUserJoinedGuild, GuildTabs guildTab)
    {
        CurrentGuildTab = guildTab;
        HideNotices();
        // The control counts from 0: Tab2 gives 1.
        _tabs.Selected = guildTab - GuildTabs.Tab1;
        foreach (var (index, title) in (isUserJoinedGuild ? MemberTitles : GuestTitles).Index())
            _tabs.SetTitle(index, title);

        // The chosen page appears only when its ShowPage runs, which may wait for an answer; until
        // then the panel shows the preloader.
        _panel.FindAll<GuildBasePage>().ForEach(page => page.HidePage());
        // Must be settled before ShowCurrentGuildPage, since Await remembers this value as the
        // page that asked.
        CurrentGuildPage = guildTab switch
        {
            GuildTabs.Tab1 => isUserJoinedGuild ? GuildPages.GuildChat : GuildPages.GuildJoin,
            GuildTabs.Tab2 => isUserJoinedGuild ? GuildPages.GuildInfo : GuildPages.GuildCreate,
            GuildTabs.Tab3 => GuildPages.GuildSearch,
            _ => CurrentGuildPage,
        };
        ShowCurrentGuildPage();
    }

    public void OnGuildTabButtonClicked(int guildTab)
    {
        // Pressing the open tab does nothing, whereas OpenGuildTab itself would reload it.
        if ((GuildTabs)guildTab != CurrentGuildTab)
            OpenGuildTab(Guilds.IsUserJoinedGuild(), (GuildTabs)guildTab);
    }

    /// <summary>Marks the page's tab in the bottom bar when there is something to do here.</summary>
    public void ArrangeNotificationUI()
    {
        bool isMember = Guilds.IsUserJoinedGuild();
        // With 9 gift lives the player may still ask for help; with 10 not.
        bool shouldAsk = isMember && Guilds.IsRequestGuildHelpAvailable() && Player.GetLifeInventory().Count < FullInboxLives;
        int requests = ChatPage.GetWaitingRequestHelpCount();
        // The two counts are not added: 3 requests and 2 battle pass helps give 3, and no requests
        // and 2 helps give 2.
        int waiting = requests > 0 ? requests : ChatPage.GetWaitingSendBattlePassHelpCount();

        var badge = MenuUI.TabOf(MenuPage).Badge;
        badge.Active = isMember ? shouldAsk || waiting > 0 : Guilds.IsGuildUnlocked();
        // A member who can ask for help sees "!", even with requests waiting; one who can't sees
        // the count, such as "3". A player without a team sees "!" once teams are unlocked.
        badge.Text = isMember && !shouldAsk ? $"{waiting}" : "!";
    }

    protected override void OnStart()
    {
        ArrangePage();
        Subscribe(
            () => Controllers.NetworkController.OnNetworkConnectivityChanged += OnNetworkConnectivityChanged,
            () => Controllers.NetworkController.OnNetworkConnectivityChanged -= OnNetworkConnectivityChanged);
        Subscribe(() => Guilds.OnGuildJoin += ArrangeNotificationUI, () => Guilds.OnGuildJoin -= ArrangeNotificationUI);
        Subscribe(() => Guilds.OnGuildLeave += ArrangeNotificationUI, () => Guilds.OnGuildLeave -= ArrangeNotificationUI);
        Subscribe(() => Guilds.OnGuildRequestHelp += ArrangeNotificationUI, () => Guilds.OnGuildRequestHelp -= ArrangeNotificationUI);
    }

    /// <summary>
    /// The argument is ignored because ArrangePage asks the network controller itself.
    /// </summary>
    private void OnNetworkConnectivityChanged(bool isConnected) => ArrangePage();

    private void ArrangePage()
    {
        // A tab that never got its contents would stay empty, so the next showing starts over.
        _isSyncCompleted &= _panel.FindAll<GuildBasePage>().Exists(page => page.Active);
        HideNotices();
        // Both go dark first. In the active state ArrangeNotificationUI decides on the badge
        // again, and the tabs return through ShowPage.
        _tabs.Active = MenuUI.TabOf(MenuPage).Badge.Active = false;
        // Being offline outranks being locked: a player below the unlock level sees the offline
        // cover while disconnected.
        var onlineState = Guilds.IsGuildUnlocked() ? GuildMenuStates.Active : GuildMenuStates.Inactive;
        CurrentGuildMenuState = Controllers.NetworkController.IsNetworkConnected() ? onlineState : GuildMenuStates.NoInternet;
        ShowState(CurrentGuildMenuState);
        if (CurrentGuildMenuState != GuildMenuStates.Active)
            return;

        ArrangeNotificationUI();
        // Syncs only if the player is looking at this page; otherwise that waits for the next
        // showing.
        if (MenuUI.CurrentMenuPage == MenuPage)
            ShowPage();
    }

    private void OnSyncFinished(bool isSynced)
    {
        (_isSyncInProgress, _isSyncCompleted) = (false, isSynced);
        if (isSynced)
        {
            SettleApplications();
            return;
        }

        HidePreLoader();
        // The sync stays marked as not completed, so the next showing tries again.
        SetWarningStatus(true);
        _tabs.Active = false;
    }

    private void SettleApplications()
    {
        // The tabs open whatever the check returns, so a failed check doesn't keep the player out.
        if (Player.GetAppliedGuilds() is { Count: > 0 } applied)
            Guilds.CheckAppliedGuilds(applied, (_, _) => OpenTabs());
        else
            OpenTabs();

        void OpenTabs()
        {
            // The player may have left the page while the applications were checked.
            if (IsPageClosed())
                return;

            ShowGuildFirstTab();
            _tabs.Active = true;
        }
    }

    private void ShowCurrentGuildPage()
    {
        switch (CurrentGuildPage)
        {
            case GuildPages.GuildJoin:
                // Forced, so a player without a team sees fresh suggestions on each visit instead
                // of the kept list.
                GetSuggestedGuilds(_suggestionPage.ShowPage, forceToGet: true);
                break;
            case GuildPages.GuildChat:
                // Shows the chat at once if the player's team is kept, and otherwise after the
                // fetch. A player found to be removed lands on the first tab instead.
                GetGuildInfo(ChatPage.ShowPage);
                break;
            case GuildPages.GuildCreate:
                _createPage.ShowPage();
                break;
            case GuildPages.GuildInfo:
                GetGuildInfo(_infoPage.ShowPage);
                break;
            case GuildPages.GuildSearch:
                _searchPage.ShowPage();
                break;
        }
    }
}
