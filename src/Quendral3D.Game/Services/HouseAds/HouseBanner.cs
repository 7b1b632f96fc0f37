namespace Quendral3D.Game.Services;

/// <summary>A house card as a strip at the bottom of the screen.</summary>
public sealed class HouseBanner : Canvas
{
    public static readonly Vector2 FixedSize = new(320, 50);
    public static readonly Vector2 AdaptiveSize = new(337.5f, 56);

    /// <summary>Over the scene and under every popup, which lays itself out clear of the banner rather than under it.</summary>
    private const int UnderPopups = CanvasOrder.Popups - 50;

    public HouseBanner(Clip card, bool isAdaptive, Color background)
    {
        var size = isAdaptive ? AdaptiveSize : FixedSize;
        Order = UnderPopups;
        Children =
        [
            new Solid(background) { Anchor = Anchor.BottomEdge, Box = (0, size.Y / 2, 0, size.Y), BlocksPointer = true },

            // The card's colour runs to the screen's edges, so that a narrower banner leaves no strips beside it.
            new Shape(new ShapeStyle(card.TopColor, card.BottomColor) { Radius = 0, Gloss = 0.12f })
            {
                Anchor = Anchor.BottomEdge,
                Box = (0, size.Y / 2, 0, size.Y),
                ClipsChildren = true,
                Children = [Creative(card, size)],
            },
        ];
    }

    private static Element Creative(Clip card, Vector2 size) => new()
    {
        Size = size,
        Children =
        [
            new Picture("effects/rays") { Anchor = Anchor.Left, Box = (34, 0, 130, 130), Alpha = 0.35f },
            new Picture(card.poster) { Anchor = Anchor.Left, Box = (34, 0, 42, 42) },
            new Label(card.title, 18)
            {
                Box = (20, 9, 230, 26),
                Align = TextAlign.Left,
                OutlineColor = card.BottomColor.Darken(0.55f),
                OutlineWidth = 0.09f,
            },
            new Label(card.tagline, 11) { Box = (20, -12, 230, 18), Align = TextAlign.Left },
            new Shape(AdWidgets.Chip)
            {
                Anchor = Anchor.TopRight,
                Box = (-15, -10, 22, 13),
                Children = [new Label("Ad", 8) { Anchor = Anchor.Fill }],
            },
        ],
    };
}
