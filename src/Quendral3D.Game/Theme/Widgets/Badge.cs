namespace Quendral3D.Game.Theme;

/// <summary>A small count or mark, by default on its parent's top right corner. It widens with its text.</summary>
public class Badge : Shape
{
    private readonly Lettering _label;

    public Badge(string text = "!", Color? color = null) : base(Styles.Badge(color ?? Palette.Red))
    {
        (Anchor, Size) = (Anchor.TopRight, new Vector2(120));
        Children =
        [
            _label = new Lettering(text) { OutlineColor = (color ?? Palette.Red).Shade(0.6f), ShadowDrop = 0.03f, FitWidth = true },
        ];
    }

    public string Text { get => _label.Text; set => _label.Text = value; }

    protected override void Arrange()
    {
        (_label.FontSize, _label.Height) = (Height * 0.58f, Height);
        Width = Math.Max(Height, _label.PreferredSize.X + Height * 0.5f);
    }
}
