/*
 * Offers the gallery one screen on which the theme's widgets can be looked over together. Reading
 * All builds only the entry; the elements come into being when its callback runs, which has
 * WidgetSheet wrap the result of Widgets in a dialog and adds the canvas to the active scene. Each
 * run builds a fresh set, so no element is shared between two showings.
 */
namespace Quendral3D.Workbench.Gallery;

/// <summary>A sheet of the theme's widgets.</summary>
internal static class ThemeScreens
{
    /// <summary>
    /// Bare names: the grid that ends the sheet puts "icons/" before each, so a name must match a
    /// picture in that folder.
    /// </summary>
    private static readonly string[] SharedIcons =
        ["gold", "life", "life-unlimited", "star", "clock", "lock", "video", "skip-it", "hint", "shuffle", "magnet", "extra-time"];

    public static IEnumerable<GalleryScreen> All => [new("theme-widgets", _ => Scenes.Active.Add(WidgetSheet()))];

    /// <summary>
    /// The backdrop comes first so that the dialog is drawn over it. The dialog's close action is
    /// empty, so closing runs nothing here.
    /// </summary>
    private static Canvas WidgetSheet() => new()
    {
        Order = CanvasOrder.Overlay,
        Children =
        [
            new Backdrop("backgrounds/pattern"),
            new FineLayer { Children = [new Dialog("Widgets", 3250, () => { }) { Y = -60, Width = 1890, Children = [.. Widgets()] }] },
        ],
    };

    /// <summary>
    /// Places are set by hand round the dialog's centre, a box giving its centre and then its size.
    /// The card spans -240 to 40 in height and the well below it -710 to -290, so a widget that
    /// grows by more than such a gap needs its neighbours moved.
    /// </summary>
    private static Element[] Widgets() =>
    [
        new Tabs("World", "Country", "Friends") { Box = (0, 1290, 1600, 200) },
        new GameButton("Play") { Position = new(-330, 980), Size = GameButton.Large },
        new GameButton("900", Palette.Yellow, "icons/gold")
        {
            Box = (530, 980, 560, 260),
            Children = [new Badge("3") { Position = new(-30) }],
        },
        new GameButton("Free", Palette.Purple, "icons/video") { Position = new(-580, 680), Size = GameButton.Small },
        new GameButton("Leave", Palette.Red) { Position = new(-90, 680), Size = GameButton.Small },
        new GameButton("Locked") { Position = new(400, 680), Size = GameButton.Small, Available = false },
        new IconButton("glyphs/gear") { Box = (740, 680, 180, 180) },
        new ProgressBar { Box = (-260, 440, 1100, 130), Value = 0.6f, Text = "12/20" },
        new Pill("icons/clock", "2d 4h") { Position = new(590, 440), Width = 460 },
        new TextField("Team name") { Box = (-380, 200, 860, 200) },
        new Switch { Position = new(270, 200), IsOn = true },
        new Switch { Position = new(650, 200) },
        new Card
        {
            Box = (0, -100, 1620, 280),
            Children =
            [
                new Picture("icons/medal-gold") { Anchor = Anchor.Left, Box = (160, 8, 210, 210) },
                new BodyText("A row of a list") { Box = (-100, 8, 800, 160), Align = TextAlign.Left },
                new Pill("icons/star", "1280") { Position = new(540, 8), Width = 420 },
            ],
        },
        new Well
        {
            Box = (-200, -500, 1220, 420),
            Children =
            [
                new RewardTile("rewards/gold-2", "500") { X = -390 },
                new RewardTile("icons/hint", "x3", Palette.Blue),
                new RewardTile("icons/life-unlimited", "30m", Palette.Pink) { X = 390 },
            ],
        },
        new Spinner { Position = new(640, -500), Tint = Palette.Blue },
        new SpeechBubble
        {
            Box = (0, -870, 1500, 210),
            Children =
            [
                new BodyText("Win <color=red>5</color> levels for <sprite=icons/gold> <size=130%>100</size>!") { Size = new(1400, 170) },
            ],
        },
        new Grid(6, new Vector2(190))
        {
            Y = -1270,
            Spacing = new(70, 20),
            Children = [.. SharedIcons.Select(name => new Picture($"icons/{name}"))],
        },
    ];
}
