/*
 * Builds a fixed, purely decorative heap once in its constructor: a dark glow at the bottom, a
 * tilted picture for each row of the table, and twinkling particles on top.
 */
namespace Quendral3D.Game.Menu;

/// <summary>A heap of the game's items that decorates the main page, in canvas units.</summary>
public sealed class ItemPile : Element
{
    /// <summary>From back to front.</summary>
    private static readonly (string Model, float X, float Y, float Size, float Degrees)[] Items =
    [
        ("Rocket", 30, 30, 56, -16), ("SpiralLollipop", -30, 30, 52, 22), ("Panda", -2, 22, 54, 4),
        ("Basketball", 52, 4, 40, 0), ("Mushroom", -52, 4, 46, 16), ("Hamburger", 24, -2, 46, -10), ("Football", -24, -2, 40, 0),
        ("Apple", -62, -24, 38, 12), ("Duck", 60, -22, 46, -6), ("Car", -24, -28, 54, 6), ("CandyHeart", 22, -29, 38, -14),
    ];

    /// <summary>
    /// Children are added from back to front, so moving a row in the table changes which items
    /// cover others.
    /// </summary>
    public ItemPile()
    {
        Add(new Picture("effects/glow") { Box = (0, -38, 230, 56), Fit = PictureFit.Stretch, Tint = Palette.Ink.WithAlpha(0.75f) });
        foreach (var (model, x, y, size, degrees) in Items)
            Add(new Picture(ModelSprite.Of(model)) { Box = (x, y, size, size), Rotation = degrees });
        Add(new Particles(Effects.Twinkle with { Rate = 2.5f }) { Size = new(130, 100), PlayOnEnable = true });
    }

    /// <summary>
    /// Read from the same table as the pictures, so the names cannot drift from what the heap
    /// shows.
    /// </summary>
    public static IEnumerable<string> ModelNames => Items.Select(item => item.Model);
}
