namespace Quendral3D.Game.Social;

/// <summary>Copies a text to the clipboard, and turns its glyph from white to green to say so.</summary>
public sealed class CopyButton : ClickButton
{
    private static readonly Color Copied = Palette.Green.Lighten(0.25f);

    private readonly Picture _glyph;

    public CopyButton(Func<string> text)
    {
        Size = new Vector2(170);
        Children =
        [
            new Shape(Styles.Button(Palette.Navy.Lighten(0.15f))) { Anchor = Anchor.Fill },
            _glyph = new Picture("glyphs/copy") { Anchor = Anchor.Area(0.22f, 0.265f, 0.78f, 0.825f) },
        ];
        OnClick = () =>
        {
            Clipboard.Text = text();
            _glyph.Tint = Copied;
        };
    }
}
