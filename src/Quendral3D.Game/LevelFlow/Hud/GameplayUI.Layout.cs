/*
 * Builds the level's display once: the title, clock, star bar and pause button in a top row, the
 * event counters beneath them, and the boosters in a bar of their own. The constructor only places
 * the elements; the other half of the class fills them and moves the event counters as the kind of
 * level requires.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed partial class GameplayUI
{
    private const float RowY = -25, RowHeight = 26;
    /// <summary>
    /// Used on scavenger levels, where the counters stand in one column at this X, and the goals
    /// are told to keep the reach clear if an event is counting.
    /// </summary>
    private const float EventPanelsBesideGoalsX = 47 - Units.CanvasWidth / 2, EventPanelsReach = 100;
    private const int EventPanelCount = 2;

    private readonly Label _levelTitleText;
    private readonly Button _pauseButton;
    private readonly PowerUpUI _powerUpUI;
    private readonly Badge _eventMultiplier;

    public GameplayUI(GamePlaySceneController level)
    {
        (_level, Anchor) = (level, Anchor.Fill);
        _levelTitleText = new Lettering(fontSize: 14) { Anchor = Anchor.Fill, Size = new(-12, 0) };
        _eventMultiplier = new Badge(color: Palette.Purple) { Anchor = Anchor.Right, Box = (2, 0, 0, 18) };
        // Created before the children, because the grid takes its cell size from it. It stays
        // hidden until a score above zero arrives.
        EventScore = new Pill("icons/ticket-gold") { Size = new(70, 22), EndRoom = 0.7f, Active = false, Children = [_eventMultiplier] };
        // Order matters within this list: the star bar takes the clock's icon as the source of its
        // time bonus stars, so the clock must be created first.
        Children =
        [
            new Shape(Styles.Button(Palette.Orange, radius: 0.5f) with { Lip = (Palette.Orange.Shade(0.4f), 0.06f) })
            {
                Anchor = Anchor.TopLeft,
                Box = (50, RowY, 86, RowHeight + 2),
                Children = [_levelTitleText],
            },
            EventPanels = new Grid(EventPanelCount, EventScore.Size)
            {
                Anchor = Anchor.Top,
                Pivot = new(0.5f, 1),
                Y = -46,
                Spacing = new(28, 7),
                IgnoresPointer = true,
                Children = [EventScore, new ItemCollectEventGamePlayUI()],
            },
            _powerUpUI = new PowerUpUI(level),
            CountdownBarUI = new CountdownBarUI(level) { Anchor = Anchor.Top, Box = (-16, RowY, 90, RowHeight) },
            _pauseButton = new IconButton("glyphs/pause")
            {
                Name = "Pause",
                Anchor = Anchor.TopRight,
                Box = (-24, RowY - 1, 35, 35),
                OnClick = OnPauseButtonClicked,
            },
            GameplayStarBarUI = new GameplayStarBarUI(CountdownBarUI.Icon) { Anchor = Anchor.TopRight, Box = (-86, RowY, 76, RowHeight) },
        ];
    }

    public CountdownBarUI CountdownBarUI { get; }

    public GameplayStarBarUI GameplayStarBarUI { get; }

    /// <summary>The counters of the live events, clear of the heap: side by side, or one below the other beside the goals.</summary>
    public Grid EventPanels { get; }

    /// <summary>The level's score for the seasonal event.</summary>
    public Pill EventScore { get; }
}
