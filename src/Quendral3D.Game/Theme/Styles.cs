namespace Quendral3D.Game.Theme;

/// <summary>The looks of the game's boxes. Those with a basis are measured in fine units; the others suit any size.</summary>
public static class Styles
{
    private const float FineBasis = 100;

    private static readonly Color SoftShadow = Color.Hex(0x0a1030).WithAlpha(0.35f);

    /// <summary>The paper inside a frame.</summary>
    public static ShapeStyle Paper { get; } = new(Palette.Cream, Palette.Cream.Shade(0.06f))
    {
        Basis = FineBasis,
        Radius = 1.05f,
        Rim = (Palette.Sand.Shade(0.15f).WithAlpha(0.7f), 0.16f),
    };

    /// <summary>A dark translucent capsule behind counters and timers.</summary>
    public static ShapeStyle Pill { get; } = new(Palette.Navy.Darken(0.35f).WithAlpha(0.94f))
    {
        Radius = 0.5f,
        Rim = (Color.Black.WithAlpha(0.25f), 0.08f),
    };

    /// <summary>The groove of a bar, a switch or a row of tabs.</summary>
    public static ShapeStyle Groove { get; } = new(Palette.Navy.Darken(0.15f), Palette.Navy.Lighten(0.1f))
    {
        Radius = 0.5f,
        Outline = (Palette.Navy.Darken(0.45f), 0.05f),
        Rim = (Color.Black.WithAlpha(0.3f), 0.1f),
    };

    public static ShapeStyle Button(Color color, float radius = 0.3f) => new(color.Lighten(0.22f), color.Shade(0.1f))
    {
        Radius = radius,
        Outline = (color.Shade(0.68f), 0.032f),
        Lip = (color.Shade(0.4f), 0.1f),
        Rim = (color.Lighten(0.6f), 0.025f),
        Gloss = 0.26f,
        Shadow = (SoftShadow, 0.05f),
    };

    /// <summary>The thick border of a popup.</summary>
    public static ShapeStyle Frame(Color color) => new(color.Lighten(0.15f), color.Shade(0.14f))
    {
        Basis = FineBasis,
        Radius = 1.55f,
        Outline = (color.Shade(0.7f), 0.13f),
        Lip = (color.Shade(0.42f), 0.32f),
        Rim = (color.Lighten(0.55f), 0.12f),
        Shadow = (SoftShadow, 0.4f),
    };

    /// <summary>A raised card or list row.</summary>
    public static ShapeStyle Card(Color color) => new(color.Lighten(0.25f), color)
    {
        Basis = FineBasis,
        Radius = 0.6f,
        Outline = (color.Shade(0.55f), 0.08f),
        Lip = (color.Shade(0.28f), 0.18f),
        Rim = (color.Lighten(0.65f), 0.08f),
    };

    /// <summary>A row of a ranking, its face in the colour as it stands; the player's own row shines more.</summary>
    public static ShapeStyle RankRow(Color face, bool isOwn) =>
        Card(face) with { Top = face.Lighten(isOwn ? 0.2f : 0.05f), Rim = (face.Lighten(isOwn ? 0.65f : 0.3f), 0.08f) };

    /// <summary>An area sunk into paper or into a card.</summary>
    public static ShapeStyle Well(Color color) => new(color)
    {
        Basis = FineBasis,
        Radius = 0.6f,
        Rim = (color.Shade(0.2f), 0.12f),
    };

    /// <summary>A band that fades from clear at its top into a well's colour at its bottom, with the well's corners.</summary>
    public static ShapeStyle Fade(Color color) => new(color.WithAlpha(0), color) { Basis = FineBasis, Radius = 0.6f };

    /// <summary>The filled part of a bar, or a tag.</summary>
    public static ShapeStyle Candy(Color color) => new(color.Lighten(0.2f), color.Shade(0.15f)) { Radius = 0.5f, Gloss = 0.4f };

    public static ShapeStyle Badge(Color color) =>
        Candy(color) with { Outline = (Color.White, 0.085f), Gloss = 0.2f, Shadow = (SoftShadow, 0.07f) };
}
