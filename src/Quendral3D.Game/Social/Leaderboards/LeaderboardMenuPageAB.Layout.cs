/*
 * Builds the page's elements and ties the tabs and title buttons to the handlers of the class.
 * What needs a connection sits under _activeStateParent, so that one switch trades it for the "No
 * Connection" notice, while the page title stays in both states.
 */
namespace Quendral3D.Game.Social;

public sealed partial class LeaderboardMenuPageAB
{
    /// <summary>
    /// The height kept free for the page title and the tabs; the boards' area is shrunk by it and
    /// moved by half of it.
    /// </summary>
    private const float TabsRoom = PageTitle.Room + 230;

    private readonly RankUpBadge _leaderboardRankUp = new();
    private readonly BoardNotice _warning = new("icons/warning");
    private readonly BoardNotice _noConnectionState = new("icons/plug", "No Connection");
    private readonly Preloader _preloader = new();
    /// <summary>
    /// The order must match both the tab captions and LeaderboardTabs, since the open page is found
    /// by the tab's distance from Tab1.
    /// </summary>
    private readonly LeaderboardBasePage[] _pages = [new LeaderboardPlayerPage(), new LeaderboardTeamPage(), new LeaderboardFriendPage()];
    private readonly Element _activeStateParent;
    private readonly RankingTitleButtons _titles;
    private readonly Tabs _tabs;

    public LeaderboardMenuPageAB() : base(MenuPages.LeaderboardMenu) => Interior =
    [
        _syncWait,
        new PageTitle("Leaderboard"),
        _activeStateParent = new Element
        {
            Anchor = Anchor.Fill,
            Children =
            [
                _tabs = new Tabs("Players", "Teams", "Friends")
                {
                    Anchor = Anchor.Top,
                    Box = (0, -PageTitle.Room - 100, 1900, 200),
                    OnSelected = index => OnLeaderboardTabButtonClicked((LeaderboardTabs)(index + 1)),
                },
                new Element
                {
                    Anchor = Anchor.Fill,
                    Box = (0, -TabsRoom / 2, -65, -TabsRoom),
                    Children = [_titles = new RankingTitleButtons(RefillOpenTab) { Y = -90 }, .. _pages],
                },
                _warning,
                _preloader,
            ],
        },
        _noConnectionState,
    ];
}
