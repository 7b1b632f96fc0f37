/*
 * Builds the popup's fixed tree of elements and wires its buttons to the handlers. The window
 * holds everything that is locked during the opening; tooltips, panels, chest sheet and preloader
 * are its siblings, so they work independently of that lock. Nothing here depends on the player's
 * state: ArrangePopup later decides which buttons show and what the list and slider display.
 */
namespace Quendral3D.Game.Progression;

public sealed partial class BattlePassPopup
{
    /// <summary>
    /// Boxes are placed by their centre with Y upwards, so the list spans -470 ± 1170, from -1640
    /// to 700. Its top stays just under the title buttons, whose lower edge is at 805 - 95 = 710.
    /// Changing one value means checking the other.
    /// </summary>
    private const float InnerWidth = 1840, ListY = -470, ListHeight = 2340;

    private readonly Element _window;
    private readonly Pill _timer = new("icons/clock") { Box = (-330, 1250, 660, 120) };
    private readonly GameButton _activateButton;
    private readonly GameButton _activatedButton;
    private readonly GameButton _premiumTitleButton;
    private readonly BattlePassChestRewardInfoItem _chestTooltip = new();
    private readonly BattlePassTextMessageInfoItem _textTooltip = new();
    private readonly BattlePassInfoPanel _infoPanel = new();
    private readonly BattlePassRewardPanel _rewardPanel = new();
    private readonly ChestRewardPanel _chestPanel = new();
    private readonly Element _chestSheet;
    private readonly Preloader _preloader = new();

    public BattlePassPopup()
    {
        _bars = new MenuBarHold(this);
        // List is created by its property initializer, which runs before this body, so the bank
        // already exists here.
        List.BonusBank.Area.OnClick = OnBattlePassBonusBankRewardItemClicked;
        List.BonusBank.ClaimButton.OnClick = OnClaimBattlePassBonusBankRewardItemClicked;
        _activateButton = new GameButton("Activate") { Box = (545, 1060, 620, 210), OnClick = OnActivateBattlePassButtonClicked };
        // Takes the same place as the Activate button; ArrangePopup makes one of the two active.
        // Both share a handler, which looks at the purchase itself.
        _activatedButton = new GameButton("Active", Palette.Orange, "icons/check")
        {
            Box = _activateButton.Box,
            OnClick = OnActivateBattlePassButtonClicked,
        };
        _premiumTitleButton = new GameButton("Premium", Palette.Orange, "icons/crown")
        {
            Box = (465, 805, 900, 190),
            OnClick = OnActivateBattlePassButtonClicked,
        };
        // Children are listed from back to front: the frame first, the lanes before the list that
        // scrolls over them. The frame blocks the pointer so that touches on bare areas stay in
        // the popup.
        _window = new Element
        {
            Anchor = Anchor.Fill,
            Children =
            [
                new Shape(Styles.Frame(Palette.Purple)) { Box = (0, -15, 1970, 3490), BlocksPointer = true },
                Banner(),
                _timer, Slider, _activateButton, _activatedButton,
                new GameButton("Free", Palette.Blue) { Box = (-465, 805, 900, 190), OnClick = TitleOnly },
                _premiumTitleButton,
                Tracks(),
                List,
                new IconButton("glyphs/info", round: true)
                {
                    Name = "Info",
                    Box = (-885, 1665, 190, 190),
                    OnClick = OnShowBattlePassInfoButtonClicked,
                },
                new CloseButton { Position = new(880, 1660), OnClick = OnCloseButtonClicked },
            ],
        };
        // The sheet starts inactive and PresentChest turns it on. Its Active state also tells
        // AbandonClaim whether a chest is still open.
        _chestSheet = new Element { Anchor = Anchor.Fill, Active = false, Children = [FadingPanel.Shade(), _chestPanel] };
        // The overlays come after the window so that they cover it, and the preloader comes last.
        Interior = [_window, _chestTooltip, _textTooltip, _infoPanel, _rewardPanel, _chestSheet, _preloader];
    }

    public BattlePassTierList List { get; } = new() { Box = (0, ListY, InnerWidth, ListHeight) };

    public BattlePassSlider Slider { get; } = new() { Box = (-350, 1060, 860, 125) };

    /// <summary>
    /// Clipping is needed because the rays are larger than the banner: centred at 110 and 900 high,
    /// they reach 560, while the banner ends at 375.
    /// </summary>
    private static Picture Banner() => new("battle-pass/banner")
    {
        Box = (0, 1295, InnerWidth, 750),
        ClipsChildren = true,
        Children =
        [
            new Rays { Box = (545, 110, 900, 900), Alpha = 0.6f },
            new Picture("battle-pass/pass") { Box = (545, 115, 500, 500) },
            new Particles(Effects.Twinkle) { Box = (545, 110, 620, 480), PlayOnEnable = true },
            new Lettering("Ruziv Udud", 175) { Box = (-300, 165, 1080, 240), Color = Palette.Yellow },
        ],
    };

    /// <summary>
    /// The well is 30 larger than the list both ways, which leaves a rim of 15 on every side. The
    /// lanes are centred at -460 and 460 and are 920 wide, so they meet in the middle.
    /// </summary>
    private static Shape Tracks() => new(Styles.Well(Palette.Purple.Shade(0.6f)) with { Radius = 0.3f })
    {
        Box = (0, ListY, InnerWidth + 30, ListHeight + 30),
        Children =
        [
            Lane(-InnerWidth / 4, Palette.Blue.Lighten(0.25f), Palette.Blue.Shade(0.12f)),
            Lane(InnerWidth / 4, Palette.Yellow.Shade(0.05f), Palette.Orange),
        ],
    };

    private static Shape Lane(float x, Color top, Color bottom) =>
        new(new ShapeStyle(top, bottom) { Basis = 100, Radius = 0.16f }) { Box = (x, 0, InnerWidth / 2, ListHeight) };
}
