namespace Quendral3D.Game.Theme;

/// <summary>Running text on paper; it wraps.</summary>
public class BodyText : Label
{
    public BodyText(string text = "", float fontSize = TextSize.Body) : base(text, fontSize) =>
        (Color, Weight, Wrap) = (Palette.Ink, FontWeight.Bold, true);
}
