/*
 * Presets a text input's look in its constructor, then adds a sand-rimmed frame that fills it.
 */
namespace Quendral3D.Game.Theme;

/// <summary>A framed field to type in, in fine units.</summary>
public class TextField : TextInput
{
    public TextField(string placeholder = "")
    {
        (Placeholder, Size, Padding, FontSize, TextColor) =
            (placeholder, new Vector2(1300, 220), new Vector2(60, 36), TextSize.Body, Palette.Ink);
        // Index 0 moves the frame ahead of children that were there before it.
        Add(new Shape(Styles.Well(Color.White) with { Outline = (Palette.Sand.Shade(0.35f), 0.09f), Rim = (Palette.Sand, 0.12f) })
        {
            Anchor = Anchor.Fill,
        }).SiblingIndex = 0;
    }
}
