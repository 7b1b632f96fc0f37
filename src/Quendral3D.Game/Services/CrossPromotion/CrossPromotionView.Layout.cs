/*
 * Holds the pieces of the cross-promotion video screen: clip, bottom bar, progress strip, corner
 * controls and end card. Field initializers create them, and BuildLayout, called from the
 * constructor, nests them and adds them from back to front. The rest of the class shows, tints and
 * moves these same pieces, so the values set here are the state in which a showing begins.
 */
namespace Quendral3D.Game.Services;

public sealed partial class CrossPromotionView
{
    private const string GameTitle = "Quendral Bricks";
    private const string GameIcon = "promo/bricks-icon";

    /// <summary>The bottom bar is laid out on a screen 720 units wide.</summary>
    private const float BarZoom = 337.5f / 720;
    /// <summary>
    /// At a zoom of 337.5 / 720 = 0.46875, these 120 units cover 56.25 units of the canvas.
    /// </summary>
    private const float BarHeight = 120;

    private static readonly Color Night = Color.Hex(0x1a1258);
    private static readonly Color[] BrickColors = [Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Pink];

    private readonly ClipPlayer _player = new();
    private readonly Button _videoArea = new() { Anchor = Anchor.Fill, PressedScale = 1 };
    private readonly CountdownRing _skipLoader = new();
    private readonly Solid _progressBar = new(Color.Black.WithAlpha(0.4f)) { Anchor = Anchor.TopEdge, Box = (0, -2, 0, 4) };
    private readonly Solid _progressFill = new(Palette.Yellow) { Anchor = Anchor.LeftEdge };
    private readonly ScrollView _endCard = new(BuildEndCard()) { Anchor = Anchor.Fill, Active = false };
    /// <summary>
    /// Starts at the enabled position because IsButtonEnabled starts true; Restyle moves it from
    /// there.
    /// </summary>
    private readonly Element _gameInfo = new() { Anchor = Anchor.BottomLeft, Position = EnabledInfoPosition };
    private readonly Label _topDescription = new("Smash every brick!", 24) { Box = (12, 38, 330, 34), Align = TextAlign.Left };
    private readonly Label _playText = new("PLAY", 34) { Anchor = Anchor.Fill, Tint = Color.Black };
    private readonly Shape _playBackground =
        new(new ShapeStyle(Color.Hex(0xcecdce)) { Radius = 0.5f, Gloss = 0.4f }) { Anchor = Anchor.Fill };

    /// <summary>
    /// With the pivot on its lower edge, a Y of -120 puts the bar just below the screen, and
    /// OnCreate slides it up to 0.
    /// </summary>
    private readonly Element _bottomBar = new() { Anchor = Anchor.BottomEdge, Pivot = new(0.5f, 0), Box = (0, -BarHeight, 0, BarHeight) };

    public Button SkipButton { get; } = AdWidgets.RoundButton("glyphs/arrow-right");

    public Button PlayButton { get; } = new() { Anchor = Anchor.Right, Box = (-118, 4, 190, 80) };

    /// <summary>
    /// The bricks stand in two rows of six. Index 7 gives x = -140 + 1 * 56 = -84, y = 205 - 29 =
    /// 176 and colour (7 + 1) % 6 = 2, yellow; adding the row number shifts the colours so that no
    /// brick matches the one above it. Indices 8 and 9, the middle of the lower row, are inactive
    /// and leave a gap.
    /// </summary>
    private static Element BuildEndCard() => new Shape(new ShapeStyle(Color.Hex(0x7b45ea), Night) { Radius = 0 })
    {
        Height = 640,
        Children =
        [
            new Picture("effects/rays") { Box = (0, 70, 560, 560), Alpha = 0.16f },
            .. Enumerable.Range(0, 12).Select(index => new Picture("promo/brick")
            {
                Box = (-140 + index % 6 * 56, 205 - index / 6 * 29, 54, 27),
                Tint = BrickColors[(index + index / 6) % BrickColors.Length],
                Active = index is not (8 or 9),
            }),
            new Picture("effects/glow") { Box = (0, 70, 280, 280), Alpha = 0.6f },
            new Picture(GameIcon) { Box = (0, 70, 140, 140) },
            new Label(GameTitle, 33) { Box = (0, -34, 310, 48), Color = Palette.Yellow, OutlineColor = Night, OutlineWidth = 0.09f },
            new Label("Aim the ball, smash the bricks and chain combos until the wall comes down!", 16)
            {
                Box = (0, -92, 280, 66),
                Wrap = true,
            },
            new Picture("promo/ball") { Box = (30, -152, 22, 22) },
            new Picture("promo/paddle") { Box = (0, -180, 110, 25) },
        ],
    };

    private void BuildLayout()
    {
        _videoArea.Add(_player);
        _progressBar.Add(_progressFill);
        PlayButton.Add(_playBackground);
        PlayButton.Add(_playText);
        _gameInfo.Add(new Picture(GameIcon) { Box = (-216, 0, 100, 100) });
        _gameInfo.Add(new Label(GameTitle, 36) { Box = (12, -4, 330, 50), Align = TextAlign.Left });
        _gameInfo.Add(_topDescription);
        var scrim = new ShapeStyle(Color.Black.WithAlpha(0), Color.Black.WithAlpha(0.75f)) { Radius = 0 };
        // Twice as high as the bar, so the darkening fades out above it.
        _bottomBar.Add(new Shape(scrim) { Anchor = Anchor.Area(0, 0, 1, 2) });
        _bottomBar.Add(_gameInfo);
        _bottomBar.Add(PlayButton);
        // The end card covers the video but lies under the bar, which keeps the play button usable
        // at the end. The ring, skip and close buttons share one corner, so they must take turns
        // being active.
        Element[] parts =
        [
            new Solid(Night), _videoArea, _endCard, new Element { Anchor = Anchor.Fill, Zoom = BarZoom, Children = [_bottomBar] },
            _progressBar, AdWidgets.Tag("Ad", 34), _skipLoader, SkipButton, CloseButton,
        ];
        foreach (var part in parts)
            Add(part);
    }
}
