namespace Quendral3D.Game.Puzzle;

/// <summary>
/// Shows the combo's multiplier on a medal at the left end of a bar that drains with its window. On the bar itself the
/// multiplier would sit on the fill's moving end.
/// </summary>
public sealed class ComboBarUI : Element
{
    private const float FillWidth = 98, FillHeight = 12;

    /// <summary>The medal's width and height, in canvas units.</summary>
    private const float MedalSize = 27;

    /// <summary>
    /// The room for the multiplier inside the medal's white ring, in canvas units: "x2" keeps its full size and "x20" shrinks
    /// to stay off the ring.
    /// </summary>
    private const float TextRoom = 18;

    /// <summary>The share of the gap to its target that the fill closes in a second.</summary>
    private const float FillRate = 20;

    private static readonly ShapeStyle Groove = new(Color.Hex(0x121b55), Color.Hex(0x1f2e7c))
    {
        Radius = 0.5f,
        Outline = (Color.Hex(0x9cc4ff), 0.07f),
    };

    private static readonly ShapeStyle Flame = new(Color.Hex(0xffe14d), Palette.Orange) { Radius = 0.5f, Gloss = 0.5f };

    private readonly ComboCounter _combo;
    private readonly Shape _fill = new(Flame) { Pivot = new Vector2(0, 0.5f), Box = (-FillWidth / 2, 0, FillHeight, FillHeight) };
    private int _shownAmount = 1;

    private readonly Label _text = new("x1", 13)
    {
        Size = new Vector2(TextRoom),
        OutlineColor = Palette.Navy,
        OutlineWidth = 0.13f,
        ShadowDrop = 0.06f,
    };

    public ComboBarUI(ComboCounter combo)
    {
        _combo = combo;
        Children =
        [
            new Shape(Groove) { Size = new Vector2(FillWidth + 6, FillHeight + 6) },
            _fill,
            new Shape(Styles.Badge(Palette.Orange)) { X = -FillWidth / 2 - 2, Size = new(MedalSize), Children = [_text] },
        ];
    }

    /// <summary>From 0 to 1.</summary>
    public float Fill { get; private set; }

    public void ShowComboBar() => Active = true;

    public void HideComboBar() => Active = false;

    protected override void Update()
    {
        Fill = float.Lerp(Fill, _combo.WindowLeft, Maths.Clamp01(Time.Delta * FillRate));
        float width = Maths.Clamp01(Fill) * FillWidth;
        // A pill cannot be narrower than it is high, so the last bit fades instead.
        (_fill.Width, _fill.Alpha) = (Math.Max(width, FillHeight), Maths.InverseLerp(1, FillHeight, width));
        if (_combo.ComboAmount != _shownAmount)
            ShowAmount(_combo.ComboAmount);
    }

    private void ShowAmount(int amount)
    {
        _text.KillTweens(complete: true);
        if (amount > _shownAmount)
            _text.PunchScale(0.5f, 0.25f, vibrato: 4);
        (_shownAmount, _text.Text) = (amount, $"x{amount}");
    }
}
