namespace Quendral3D.Game.Theme;

/// <summary>The glossy button, with a text and an optional icon before it. Its content follows its height, so it suits any size.</summary>
public class GameButton : ClickButton
{
    public static readonly Vector2 Large = new(1000, 320), Medium = new(720, 260), Small = new(460, 180);

    private readonly Shape _face;
    private readonly Picture _icon;
    private Spinner? _spinner;

    public GameButton(string text = "", Color? color = null, Sprite? icon = null)
    {
        Size = Medium;
        Children = [_face = new Shape(Styles.Pill) { Anchor = Anchor.Fill }, _icon = new Picture(icon), Label = new Lettering(text)];
        Color = color ?? Palette.Green;
    }

    public Lettering Label { get; }

    public string Text { get => Label.Text; set => Label.Text = value; }

    public Sprite? Icon { get => _icon.Sprite; set => _icon.Sprite = value; }

    /// <summary>Turns the icon into a spinner while what the button pays with is loading; a button without an icon shows none.</summary>
    public bool ShowsSpinner
    {
        get => _spinner?.Active == true;
        set
        {
            if (value && _spinner is null)
                _spinner = Add(new Spinner { Tint = Palette.Navy });
            if (_spinner is not null)
                (_spinner.Active, _icon.Active) = (value, !value);
        }
    }

    public Color Color
    {
        get;
        set => (field, _face.Style, Label.OutlineColor) = (value, Styles.Button(value), value.Shade(0.72f));
    }

    protected override void Arrange()
    {
        var (width, height) = (Rect.Width, Rect.Height);
        float icon = Icon is null ? 0 : 0.6f * height, gap = Icon is null || Text == "" ? 0 : 0.08f * height, faceY = 0.05f * height;
        // A short button, on a bar or under a prize, letters up to the caption size rather than in proportion to its height.
        Label.FontSize = Text.Contains('\n') ? 0.3f * height : Math.Max(0.44f * height, Math.Min(TextSize.Caption, 0.56f * height));
        Label.Box = ((icon + gap) / 2, faceY, Math.Max(width - 0.4f * height - icon - gap, 1), 0.74f * height);
        _icon.Box = (Icon is null ? 0 : -(Label.PreferredSize.X + gap) / 2, faceY, icon, icon);
        _spinner?.Box = _icon.Box;
    }
}
