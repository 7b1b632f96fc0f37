/*
 * Builds the team page's interior: an active part with tabs, panel and preloader, and two covers
 * for a locked or offline page. ShowState switches between these three, while the notices inside
 * the panel are switched on their own. All three start hidden until ArrangePage picks a state.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildMenuPage
{
    /// <summary>
    /// Hidden until the first sync is done. The guest titles are replaced whenever OpenGuildTab
    /// runs.
    /// </summary>
    private readonly Tabs _tabs = new(GuestTitles) { Anchor = Anchor.Top, Box = (0, -160, 1900, 220), Active = false };
    private readonly Panel _panel;
    private readonly Preloader _preloader = new();
    private readonly BodyText _warningText = new(fontSize: TextSize.Heading);
    private readonly Element _warning;
    private readonly Element _noGuildsWarning = Notice("icons/team", new BodyText("No teams found.", TextSize.Heading));
    private readonly Element _activePart;
    private readonly Element _lockedPart;
    /// <summary>
    /// The notice inside is created visible because only the cover around it is switched.
    /// </summary>
    private readonly Element _offlinePart = Cover(Notice("icons/plug", new BodyText("No Connection", TextSize.Heading), isShown: true));
    private readonly GuildSuggestionPage _suggestionPage;
    private readonly GuildCreatePage _createPage;
    private readonly GuildInfoPage _infoPage;
    private readonly GuildSearchPage _searchPage;

    public GuildMenuPage() : base(MenuPages.GuildMenu)
    {
        // The control counts from 0 and GuildTabs from 1, so index 2 becomes 3, which is Tab3.
        _tabs.OnSelected = index => OnGuildTabButtonClicked(index + (int)GuildTabs.Tab1);
        // OpenGuildTab and ArrangePage find the pages by searching this panel, so a new tab page
        // must be among its children to be hidden with the others. The pages receive this menu
        // while it is still being built, so their constructors must not use parts assigned later,
        // such as _lockedPart.
        _panel = new Panel(GuildLook.Frame)
        {
            Anchor = Anchor.Fill,
            Box = (0, -130, -90, -320),
            Children =
            [
                _suggestionPage = new(this),
                ChatPage = new(this),
                _createPage = new(this),
                _infoPage = new(this),
                _searchPage = new(this),
                _noGuildsWarning,
                _warning = Notice("icons/warning", _warningText),
            ],
        };
        // The sync wait stands outside the three parts, so ShowState doesn't switch it.
        Interior =
        [
            _activePart = new Element { Anchor = Anchor.Fill, Active = false, Children = [_tabs, _panel, _preloader] },
            _lockedPart = Cover(Teaser()),
            _offlinePart,
            _syncWait,
        ];
    }

    public GuildChatPage ChatPage { get; }

    public void ShowPreLoader() => _preloader.Active = true;

    public void HidePreLoader() => _preloader.Active = false;

    /// <summary>
    /// The text is asked for on every call, so a warning describes the failure as the network
    /// controller knows it at that moment.
    /// </summary>
    public void SetWarningStatus(bool isShown)
    {
        _warning.Active = isShown;
        _warningText.Text = Controllers.NetworkController.DescribeFailure();
    }

    public void SetNoGuildsWarningStatus(bool isShown) => _noGuildsWarning.Active = isShown;

    /// <summary>
    /// Places the text itself, so a box set by the caller is overwritten. Hidden by default, for
    /// notices that are switched alone.
    /// </summary>
    private static Well Notice(Sprite picture, BodyText text, bool isShown = false)
    {
        text.Box = (0, -330, 1240, 340);
        return new Well { Size = new(1400, 1150), Active = isShown, Children = [new Picture(picture) { Box = (0, 180, 600, 600) }, text] };
    }

    /// <summary>
    /// The panel's height is what remains of the page under the title's room, less 100. It starts
    /// hidden, and ShowState reveals it.
    /// </summary>
    private static Element Cover(Element content) => new()
    {
        Anchor = Anchor.Fill,
        Active = false,
        Children =
        [
            new Panel(GuildLook.Frame) { Y = -150, Size = new(1860, FineHeight - PageTitle.Room - 100), Children = [content] },
            new PageTitle("Teams"),
        ],
    };

    private static Element Teaser() => new()
    {
        Children =
        [
            new Rays { Box = (0, 450, 1200, 1200) },
            new Picture(GuildLook.BadgeOf(4)) { Box = (-520, 400, 420, 420), Rotation = 14 },
            new Picture(GuildLook.BadgeOf(2)) { Box = (520, 400, 420, 420), Rotation = -14 },
            new Picture("icons/team") { Box = (0, 500, 720, 720) },
            new Picture("icons/lock") { Box = (0, 130, 340, 340) },
            new BodyText($"Reach level {GuildRules.UnlockLevel} to unlock teams!", TextSize.Heading) { Box = (0, -340, 1300, 360) },
            new Well
            {
                Box = (0, -790, 1480, 360),
                Children =
                [
                    new Picture(LifeBarUI.IconOf()) { Box = (-580, 0, 230, 230) },
                    new BodyText($"Chat, win rewards and\nshare free {LivesWord}!", TextSize.Caption) { Size = new(820, 240) },
                    new Picture("icons/chat") { Box = (580, 0, 230, 230) },
                ],
            },
        ],
    };

    /// <summary>
    /// Each state matches one part, so exactly one is visible after the call.
    /// </summary>
    private void ShowState(GuildMenuStates state) => (_activePart.Active, _lockedPart.Active, _offlinePart.Active) =
        (state == GuildMenuStates.Active, state == GuildMenuStates.Inactive, state == GuildMenuStates.NoInternet);

    /// <summary>
    /// Turns off the preloader as well, so ShowPreLoader has to come after this, as in Await and
    /// CreateGuild.
    /// </summary>
    private void HideNotices() => _preloader.Active = _warning.Active = _noGuildsWarning.Active = false;
}
