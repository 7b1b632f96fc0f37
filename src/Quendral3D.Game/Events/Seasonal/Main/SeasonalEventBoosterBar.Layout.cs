/*
 * Builds the booster card once, in the constructor: the multiplier and the window's toggle on the
 * left, the title, time bar and buttons on the right. Texts, prices and visibility are filled in
 * by the other half of the class, mainly in Refresh.
 */
namespace Quendral3D.Game.Events;

public sealed partial class SeasonalEventBoosterBar
{
    private readonly Lettering _multiplierText = new("", 88) { Box = (-410, 120, 290, 260) };
    private readonly ProgressBar _timeBar = new(Palette.Yellow) { Box = (140, 45, 780, 116) };
    private readonly RVButton _videoButton = new() { Box = (140, -140, 780, 200) };
    /// <summary>
    /// Lies in the same place as the video button and the full marker, of which Refresh shows one
    /// at a time. It is made in the constructor because a field initializer can't refer to the
    /// click handler or to another field of the instance.
    /// </summary>
    private readonly GameButton _goldButton;
    private readonly Pill _fullMarker = new("icons/check", "Fully boosted") { Box = (140, -140, 700, 130) };
    private readonly Particles _burst = new(Effects.StarBurst) { Box = (-410, 120, 520, 520) };
    /// <summary>
    /// Holds the toggle and its window, so that one flag hides both.
    /// </summary>
    private readonly Element _bonusRoot;
    private readonly IconButton _windowToggle;
    private readonly SpeechBubble _bonusWindow;
    private readonly Lettering _bonusText = new("", 104) { Box = (-400, -40, 280, 230) };
    private readonly GameButton _bonusButton;

    public SeasonalEventBoosterBar(UIStyleController skin, Action onPromotionDue, Action onOutOfGold)
    {
        (_onPromotionDue, _onOutOfGold, Size) = (onPromotionDue, onOutOfGold, new Vector2(1150, 560));
        skin.Swap(SkinParts.Card, this);
        // Starts closed, with no height and inactive. The pivot on the top edge makes the vertical
        // scaling unroll it downwards from below the card.
        _bonusWindow = new SpeechBubble(pointsUp: true)
        {
            Pivot = new(0.5f, 1),
            Box = (0, -290, 1150, 400),
            ScaleXY = new(1, 0),
            Active = false,
            BlocksPointer = true,
            Children =
            [
                new BodyText("Raise your booster until it ends", 64) { Box = (0, 120, 1080, 100) },
                skin.Swap(SkinParts.Figure, _bonusText),
                _bonusButton = new GameButton { Name = "BuyBonus", Box = (140, -55, 640, 190), OnClick = OnBonusButtonClicked },
            ],
        };
        // Lines the tail up with the toggle, which also stands at -410.
        _bonusWindow.Tail.X = -410;
        _windowToggle = new IconButton("glyphs/arrow-up", Palette.Purple)
        {
            Name = "BonusToggle",
            Box = (-410, -140, 200, 200),
            OnClick = OnToggleClicked,
        };
        Children =
        [
            new Rays { Box = (-410, 115, 340, 340) },
            skin.Swap(SkinParts.Figure, _multiplierText),
            skin.Swap(SkinParts.Heading, new Lettering("Score Booster", 84) { Box = (140, 185, 780, 120) }),
            _timeBar,
            _videoButton,
            _goldButton = new GameButton(icon: RewardIcons.Gold) { Box = _videoButton.Box, OnClick = OnGoldButtonClicked },
            _fullMarker,
            skin.Swap(SkinParts.Icon, new Picture { Box = (-410, -135, 190, 190) }),
            _bonusRoot = new Element { Children = [_windowToggle, _bonusWindow] },
            _burst,
        ];
    }
}
