/*
 * Builds the frame that the result popups share, with each subclass passing a look for its title,
 * colour and heights. The constructor creates the buttons and banners first and then lists them as
 * the dialog's children. The event panels start inactive; the other half of the class activates
 * them when their event or promotion applies. Positions set here are also read by FitBetweenBars,
 * so moving a panel changes how the dialog is scaled and placed.
 */
namespace Quendral3D.Game.LevelFlow;

public abstract partial class LevelResultPopup
{
    private const float NarrowAspectRatio = 0.6f;

    private readonly Look _look;
    private readonly Button _homeButton;
    /// <summary>
    /// Waits at 1000, far above its resting height, so that ShowCrownRushPanel can slide it down.
    /// The pivot puts the resting point at that height, leaving 65% of the panel above it, as
    /// FitBetweenBars assumes.
    /// </summary>
    private readonly CrownRushMeter _crownRushPanel = new()
    {
        Anchor = Anchor.Top,
        Pivot = new(0.5f, CrownRushRestingPoint),
        Y = 1000,
        Active = false,
    };
    private readonly SeasonalEventProgressPanel _seasonalEventPanel = new() { Y = -240, Active = false };
    private readonly Element _crossPromotionPanel;
    private readonly Column _eventBanners;

    protected LevelResultPopup(Look look)
    {
        _look = look;
        // Home spans -680 to -380 and Next -320 to 680, so the pair is centred with a gap of 60.
        _homeButton = new IconButton("glyphs/home") { Name = "Home", Anchor = Anchor.Bottom, Box = (-530, look.ButtonsY, 300, 300) };
        _homeButton.OnClick = OnHomeButtonClicked;
        NextButton = new GameButton("Next")
        {
            Anchor = Anchor.Bottom,
            Box = (180, look.ButtonsY, 1000, 300),
            OnClick = OnNextButtonClicked,
        };
        // Both banners must exist before the dialog's initializer runs, because the column takes
        // them as children there.
        StreakBanner = EventBanner("outcome/streak", "New streak reward!", Palette.Purple, OnCheckStreakEventOutButtonClicked);
        ItemCollectBanner = EventBanner("outcome/basket", "New collect reward!", Palette.Teal, OnCheckItemCollectEventOutButtonClicked);
        _crossPromotionPanel = CrossPromotionCard();

        Dialog = new Dialog(look.Title, height: 1960, onClose: null, look.Color)
        {
            Children =
            [
                Showcase,
                _seasonalEventPanel,
                _homeButton,
                NextButton,
                _crownRushPanel,
                _crossPromotionPanel,
                _eventBanners = new Column
                {
                    Anchor = Anchor.Bottom,
                    Pivot = new(0.5f, 1),
                    Y = -RemoveAdsOverhang - 90,
                    Spacing = 20,
                    Children = [StreakBanner, ItemCollectBanner],
                },
            ],
        };
        // An untitled look later gets two lines, the level and "Clear", so the ribbon is made 400
        // high. Centred at -30, it reaches 170 above the frame.
        if (look.Title == "")
            Dialog.Ribbon.Box = (0, -30, 1180, 400);
        Interior = [Dialog];
    }

    public Element StreakBanner { get; }

    public Element ItemCollectBanner { get; }

    protected Dialog Dialog { get; }

    /// <summary>The middle of the popup, 1460 × 1100, for the picture of the outcome.</summary>
    protected Element Showcase { get; } = new() { Box = (0, 180, 1460, 1100) };

    /// <summary>The large button; it leads to the next level unless it is given another job.</summary>
    protected GameButton NextButton { get; }

    /// <summary>
    /// The start lies a full canvas width to the side, and only X is animated, so Y is also the
    /// resting height. An aspect ratio of 0.5 gives -400, while exactly 0.6 gives -305.
    /// </summary>
    private static Vector2 CrossPromotionStart => new(Units.FineWidth, Screen.AspectRatio < NarrowAspectRatio ? -400 : -305);

    /// <summary>With the home button gone, the large button stands alone in the middle.</summary>
    private void CentreNextButton() => NextButton.X = 0;

    /// <summary>The cross promotion waits beside the popup, whence it slides in.</summary>
    private void PutCrossPromotionAtItsStart() => _crossPromotionPanel.Position = CrossPromotionStart;

    private static Card EventBanner(Sprite icon, string text, Color color, Action onCheckOut) => new(color)
    {
        Size = new Vector2(1640, 300),
        Active = false,
        Children =
        [
            new Picture(icon) { Box = (-650, 20, 290, 290) },
            new Lettering(text, 84) { Box = (-130, 10, 700, 240), Wrap = true },
            new GameButton("Check Out") { Box = (510, 6, 520, 190), OnClick = onCheckOut },
        ],
    };

    private Card CrossPromotionCard() => new(Palette.Blue)
    {
        Name = "CrossPromotion",
        Anchor = Anchor.Bottom,
        Size = new Vector2(1640, 440),
        Active = false,
        Children =
        [
            new Picture("promo/bricks-icon") { Box = (-600, 10, 340, 340) },
            new Lettering("More fun from us!", 84) { Box = (-40, 70, 720, 130) },
            new Lettering("Try our brick breaker", TextSize.Small) { Box = (-40, -50, 720, 100), Color = Palette.Yellow },
            new GameButton("Play", Palette.Orange) { Box = (560, 6, 420, 200), OnClick = OnCrossPromotionPlayButtonClicked },
            new Badge("Ad", Palette.Grey) { Anchor = Anchor.TopLeft, Box = (70, -20, 0, 110) },
        ],
    };

    /// <summary>
    /// Makes room for the event panel by raising and shrinking the showcase: its lower edge goes
    /// from 180 - 550 = -370 to 340 - 396 = -56.
    /// </summary>
    private void ShowSeasonalEventPanel()
    {
        (Showcase.Y, Showcase.Scale, _seasonalEventPanel.Active) = (340, 0.72f, true);
        _seasonalEventPanel.Init();
    }

    /// <summary>What tells one result popup's frame from another's. Without a title the ribbon names the cleared level.</summary>
    protected sealed record Look(string Title, Color Color, float ButtonsY, float CrownRushY, float CrownRushSlideSeconds);
}
