/*
 * Builds the menu's element tree: the strip of pages, the bottom bar and the layer for flying
 * boosters. Pages, tabs and the rows of BottomBarDivisors share one order, that of MenuPages from
 * the store on, because IndexOf looks all three up. Within a row the tabs come before the
 * separators, as PlayBottomBarAnimation pairs them. The other parts of the class move what is
 * built here.
 */
namespace Quendral3D.Game.Menu;

public sealed partial class MenuUI
{
    /// <summary>In canvas units.</summary>
    public const float BottomBarHeight = 64;

    /// <summary>For each current page, where the five tabs and the four separators go: the canvas width over this, or 0.</summary>
    private static readonly float[][] BottomBarDivisors =
    [
        [-2.9901f, -11.6256f, 12.2597f, 4.0136f, 2.399f, -5.7928f, -280.95f, 6.0204f, 3.0048f],
        [-2.391f, -5.8889f, 12.2597f, 4.0136f, 2.3995f, -2.973f, -337.1429f, 6.0204f, 3.0048f],
        [-2.391f, -3.9898f, 0, 4.0136f, 2.3995f, -2.973f, -6.0204f, 6.0204f, 3.0048f],
        [-2.391f, -3.9898f, -12.2597f, 6.0474f, 2.3995f, -2.973f, -6.0856f, 337.1429f, 2.9756f],
        [-2.391f, -3.9898f, -12.2597f, 12.2597f, 3.0035f, -2.973f, -6.0856f, 0, 5.8128f],
    ];

    private static readonly ShapeStyle BarLook = new(Palette.Blue.Shade(0.22f), Palette.Blue.Shade(0.48f))
    {
        Radius = 0,
        Outline = (Palette.Blue.Shade(0.75f), 0.03f),
        Rim = (Palette.Blue.Lighten(0.3f), 0.03f),
    };

    private static readonly ShapeStyle IndicatorLook = Styles.Button(Palette.Blue.Lighten(0.12f), radius: 0.18f) with
    {
        Outline = (Palette.Blue.Shade(0.75f), 0.02f),
        Gloss = 0.16f,
    };

    private readonly MenuScrollItemUI[] _tabs;
    private readonly Element[] _separators;
    private readonly Element _pageIndicator;
    private readonly Element _collectItemsParent;
    private readonly PowerUpCollectItemCollector _homeTabCollector;

    public MenuUI(BaseMenuPage store, BaseMenuPage lives, MainMenuPage main, BaseMenuPage teams, BaseMenuPage leaderboard)
    {
        Anchor = Anchor.Fill;
        _pages = [store, lives, main, teams, leaderboard];
        // Each page is as wide as the strip and starts at its PlaceOf, so the lives page spans
        // -1.02 to -0.02 and leaves a gap of 0.02 before the main page.
        foreach (var page in _pages)
            (page.MenuUI, page.Anchor) = (this, Anchor.Area(PlaceOf(page.MenuPage), 0, PlaceOf(page.MenuPage) + 1, 1));

        _tabs =
        [
            Tab(MenuPages.StoreMenu, "Shop", "icons/shop"),
            Tab(MenuPages.LifeMenu, "Lives", "icons/life"),
            Tab(MenuPages.MainMenu, "Home", "icons/home"),
            Tab(MenuPages.GuildMenu, "Teams", "icons/team"),
            Tab(MenuPages.LeaderboardMenu, "Ranks", "icons/leaderboard"),
        ];
        // Skipping one tab gives four separators, one for each boundary between the five tabs.
        _separators = [.. _tabs.Skip(1).Select(_ => Separator())];
        // A third of the bar, as wide as a selected tab. Update slides it against the strip: on
        // the store page the strip stands at 2.04 widths, so the indicator goes to -(1/3 - 1/6) ×
        // 2.04 = -0.34 widths.
        _pageIndicator = new Shape(IndicatorLook) { Anchor = Anchor.Area(1 / 3f, 0, 2 / 3f, 1), Box = (0, -6, 0, 24) };
        // Holds only the flights, with the collectors as its siblings, so
        // DisableAllCollectItemParents can switch off every child.
        _collectItemsParent = new Element { Anchor = Anchor.Fill };
        PlayButtonCollector = new PowerUpCollectItemCollector(_collectItemsParent, main.PlayButton);
        // Takes the boosters claimed on the store page, where the play button is out of view.
        // TabOf reads _tabs, so the tabs must exist by now.
        _homeTabCollector = new PowerUpCollectItemCollector(_collectItemsParent, TabOf(MenuPages.MainMenu));

        Children =
        [
            Strip = new Element
            {
                Anchor = Anchor.Fill,
                Box = (0, (BottomBarHeight - MenuHeader.BandHeight) / 2, 0, -BottomBarHeight - MenuHeader.BandHeight),
                Children = _pages,
            },
            new Element
            {
                Anchor = Anchor.BottomEdge,
                Pivot = new Vector2(0.5f, 0),
                Height = BottomBarHeight,
                BlocksPointer = true,
                Children = [new Shape(BarLook) { Anchor = Anchor.Fill, Box = (0, -2, 8, 4) }, .. _separators, _pageIndicator, .. _tabs],
            },
            _collectItemsParent,
            PlayButtonCollector,
            _homeTabCollector,
        ];
    }

    /// <summary>The parent of the pages; its x is 0 while the main page is in view.</summary>
    public Element Strip { get; }

    /// <summary>Flies boosters that were just won into the main page's play button.</summary>
    public PowerUpCollectItemCollector PlayButtonCollector { get; }

    private static Solid Separator() => new(Palette.Navy.WithAlpha(0.55f)) { Anchor = Anchor.Center, Box = (0, -2, 1.3f, 44) };

    /// <summary>
    /// The click goes through OnTabClicked, which ignores it while the current page restricts
    /// scrolling.
    /// </summary>
    private MenuScrollItemUI Tab(MenuPages page, string title, Sprite icon) =>
        new(title, icon) { Name = page.ToString(), OnClick = () => OnTabClicked(page) };

    /// <summary>
    /// OnStart calls this, replacing the title and icon given in the constructor.
    /// </summary>
    private void ArrangeLivesTab(bool usesEnergy) =>
        TabOf(MenuPages.LifeMenu).Dress(usesEnergy ? "Energy" : "Lives", usesEnergy ? "icons/energy" : "icons/life");
}
