/*
 * Builds the main page's tree of elements in a single constructor expression and exposes the parts
 * that other code needs as properties. Bars with an initializer exist before the constructor runs,
 * so the rails can simply list them; the remaining parts are assigned while the tree is being
 * built, which makes the order of entries matter. InPlayRow and NewPlayButton supply the buttons
 * of the bottom row, and PlayButtonAnim, called by the menu controller at the end of its
 * arranging, starts the pulse.
 */
namespace Quendral3D.Game.Menu;

/// <remarks>
/// The page is laid out in canvas units. The two quest bars lie along its top edge, a rail of side bars hangs below each, and
/// the title, the level badge and the pile stand between the rails. A new side bar is one property and one entry in a rail.
/// </remarks>
public sealed partial class MainMenuPage
{
    /// <summary>
    /// The bottom bar's height is taken off, so the row sits lower by as much as that bar grows.
    /// The pulse and the buttons beside it share this height and stay level.
    /// </summary>
    private const float PlayRowY = 140 - MenuUI.BottomBarHeight;
    private const float RailTop = -70, RailInset = 41, RailRoom = 304;
    /// <summary>
    /// The seconds cover a whole breath: PlayButtonAnim spends half of them, 0.6, growing to 1.05
    /// and the yoyo loop spends the same shrinking back.
    /// </summary>
    private const float PulseScale = 1.05f, PulseSeconds = 1.2f;

    /// <summary>On a screen narrower than this, width over height, the play row rises this many canvas units off the bottom bar.</summary>
    private const float SlenderScreenRatio = 0.5f, SlenderScreenPlayRowLift = 14;

    private static readonly ShapeStyle GoldRim = Styles.Button(Palette.Yellow, 0.34f) with { Gloss = 0, Lip = (Palette.Orange, 0.05f) };

    private readonly Element _playArea;
    /// <summary>
    /// The endless pulse scales this wrapper, not the button, so the button's own scale is left
    /// alone and its neighbours in the row stand still.
    /// </summary>
    private readonly Element _playPulse;

    /// <summary>
    /// Entries are evaluated from top to bottom. The seasonal event bar takes both _playArea and
    /// PlayButton, so it has to stay below the entry that assigns them; moved above it, the bar
    /// would receive nulls.
    /// </summary>
    public MainMenuPage() : base(MenuPages.MainMenu) => Children =
    [
        new Backdrop("backgrounds/menu") { Box = (0, -2, 0, MenuHeader.BandHeight + MenuUI.BottomBarHeight) },
        new ItemPile { Y = -66 },
        LevelBadge = new LevelBadge { Y = 42.5f, Scale = 1.13f, OnClick = OnLevelBadgeClicked },
        new GameTitle { Zoom = 0.088f, Y = 132 },
        new SideRail
        {
            Anchor = Anchor.TopLeft,
            Position = new(RailInset, RailTop),
            Room = RailRoom,
            Children =
            [
                TournamentBarUI, StreakEventUI, ItemCollectEventUI, BattlePassBarUI, InAppOfferBarUI,
                SpecialOfferBarUI, IncrementalOfferBarUI,
            ],
        },
        new SideRail
        {
            Anchor = Anchor.TopRight,
            Position = new(-RailInset, RailTop),
            Room = RailRoom,
            Children = [GuildStarChestBarUI, GuildTournamentBarUI, PiggyBankBarUI, SubscriptionBarUI, RemoveAdsButton],
        },
        _playArea = new AspectRatioUIArranger
        {
            MinAspectRatio = SlenderScreenRatio,
            Offset = new(0, SlenderScreenPlayRowLift),
            Anchor = Anchor.Fill,
            Children =
            [
                _playPulse = new Element { Anchor = Anchor.Bottom, Y = PlayRowY, Children = [PlayButton = NewPlayButton()] },
                InPlayRow(new IconButton("icons/shop", Palette.Yellow) { Name = "ShopShortcut", OnClick = OnStoreButtonClicked }, x: -103),
                InPlayRow(new ProfileButtonUI { OnClick = OnProfileButtonClicked, Sound = ClickSound.ByHandler }, x: 103),
                RateUsButton = InPlayRow(new IconButton("icons/star", Palette.Pink) { Name = "RateUs" }, x: 144),
            ],
        },
        SeasonalEventBarUI = new SeasonalEventBarUI(_playArea, PlayButton),
        ReachLevelQuestUI = new ReachLevelQuestUI { Anchor = Anchor.TopLeft, Position = new(83, -40) },
        CollectStarQuestUI = new CollectStarQuestUI { Anchor = Anchor.TopRight, Position = new(-83, -40) },
    ];

    public LevelBadge LevelBadge { get; }

    /// <summary>
    /// Assigned deep inside the constructor's tree, as the only child of the pulsing wrapper.
    /// </summary>
    public Button PlayButton { get; }

    public Button RateUsButton { get; }

    public ReachLevelQuestUI ReachLevelQuestUI { get; }

    public CollectStarQuestUI CollectStarQuestUI { get; }

    /// <summary>
    /// A bar that a rail lists needs an initializer like this one, or the rail would be handed
    /// null.
    /// </summary>
    public TournamentBarUI TournamentBarUI { get; } = new();

    public StreakEventUI StreakEventUI { get; } = new();

    public ItemCollectEventUI ItemCollectEventUI { get; } = new();

    public BattlePassBarUI BattlePassBarUI { get; } = new();

    public InAppOfferBarUI InAppOfferBarUI { get; } = new();

    public SpecialOfferBarUI SpecialOfferBarUI { get; } = new();

    public IncrementalOfferBarUI IncrementalOfferBarUI { get; } = new();

    public SeasonalEventBarUI SeasonalEventBarUI { get; }

    public GuildStarChestBarUI GuildStarChestBarUI { get; } = new();

    public GuildTournamentBarUI GuildTournamentBarUI { get; } = new();

    public PiggyBankBarUI PiggyBankBarUI { get; } = new();

    public SubscriptionBarUI SubscriptionBarUI { get; } = new();

    /// <summary>
    /// Stands last in the right rail, yet the menu controller enables and disables it together with
    /// the header's buttons.
    /// </summary>
    public SideBar RemoveAdsButton { get; } = new("icons/no-ads", Palette.Blue, "No Ads");

    /// <summary>Makes the play button breathe.</summary>
    public void PlayButtonAnim() =>
        _playPulse.ScaleTo(PulseScale, PulseSeconds / 2).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo);

    /// <summary>
    /// Anchor, zoom and box are overwritten here, so values for them in a caller's initializer are
    /// lost. The position is in canvas units, while the 224 of the size is scaled by the zoom.
    /// </summary>
    private static Button InPlayRow(Button button, float x)
    {
        (button.Anchor, button.Zoom, button.Box) = (Anchor.Bottom, Units.FineZoom, (x, PlayRowY, 224, 224));
        return button;
    }

    /// <summary>
    /// The green face is 56 narrower and 62 lower than the 900 by 370 button, so 844 by 308, and is
    /// raised by 6. The gold rim therefore shows 28 at each side, 25 above and 37 below.
    /// </summary>
    private OrmelTweenButton NewPlayButton() => new()
    {
        Name = "PlayButton",
        Zoom = Units.FineZoom,
        Size = new(900, 370),
        OnClick = OnPlayButtonClicked,
        Children =
        [
            new Shape(GoldRim) { Anchor = Anchor.Fill },
            new Shape(Styles.Button(Palette.Green)) { Anchor = Anchor.Fill, Box = (0, 6, -56, -62), Children = [new Shine()] },
            new Lettering("Play", 180) { Box = (0, 28, 700, 260), OutlineColor = Palette.Green.Shade(0.72f) },
        ],
    };
}
