namespace Quendral3D.Game.Services;

/// <summary>The plain, dark controls that lie over an ad, unlike the game's own so that they are not taken for part of it.</summary>
internal static class AdWidgets
{
    public static readonly ShapeStyle Chip =
        new(Color.Black.WithAlpha(0.5f)) { Radius = 0.5f, Outline = (Color.White.WithAlpha(0.7f), 0.05f) };

    /// <summary>A hidden button in the top right corner.</summary>
    public static Button RoundButton(string glyph) => new()
    {
        Active = false,
        Anchor = Anchor.TopRight,
        Box = (-28, -28, 44, 44),
        Children = [new Shape(Chip) { Size = new(32) }, new Picture(glyph) { Size = new(15) }],
    };

    public static Element Tag(string text, float width) => new Shape(Chip)
    {
        Anchor = Anchor.TopLeft,
        Box = (12 + width / 2, -28, width, 22),
        Children = [new Label(text, 11) { Anchor = Anchor.Fill }],
    };
}
