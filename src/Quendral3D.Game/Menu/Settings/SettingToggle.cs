namespace Quendral3D.Game.Menu;

/// <summary>A square button that switches a setting: green while it is on, grey and struck through while it is off.</summary>
public abstract class SettingToggle : IconButton
{
    private static readonly ShapeStyle Stroke = new(Palette.Red) { Radius = 0.5f, Outline = (Color.White, 0.22f) };

    private readonly Element _strike;

    protected SettingToggle(Sprite glyph) : base(glyph)
    {
        _strike = Add(new Shape(Stroke) { Anchor = Anchor.Area(0.1f, 0.47f, 0.9f, 0.61f), Rotation = 45, Active = false });
        OnClick = () =>
        {
            Switch();
            Refresh();
        };
    }

    public abstract bool IsOn { get; }

    protected abstract void Switch();

    protected override void OnEnable() => Refresh();

    private void Refresh() => (Color, _strike.Active) = (IsOn ? Palette.Green : Palette.Grey, !IsOn);
}
