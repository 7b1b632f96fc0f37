namespace Quendral3D.Game.Puzzle;

/// <summary>The picture of a goal kind on a card, with the number of triples still wanted.</summary>
public class GoalCard : Element
{
    public static readonly Vector2 CardSize = new(44, 46);

    private static readonly ShapeStyle Paper = Styles.Button(Palette.Cream, radius: 0.22f) with { Gloss = 0 };
    private static readonly ShapeStyle Wanted = Styles.Badge(Palette.Orange);
    private static readonly ShapeStyle Met = Styles.Badge(Palette.Green);

    private readonly Picture _icon = new() { Box = (0, 3.5f, 35, 35) };
    private readonly Shape _badge = new(Wanted) { Box = (0, -20, 28, 18) };
    private readonly Picture _check = new("glyphs/check") { Size = new Vector2(11) };
    private readonly Lettering _amount = new("", 13) { Anchor = Anchor.Fill, OutlineColor = Palette.Orange.Shade(0.7f) };

    public GoalCard()
    {
        Size = CardSize;
        Children = [new Shape(Paper) { Anchor = Anchor.Fill }, _icon, _badge];
        _badge.Add(_amount);
        _badge.Add(_check);
    }

    public Sprite? Icon
    {
        get => _icon.Sprite;
        set => _icon.Sprite = value;
    }

    /// <summary>The number on the card; at 0 it gives way to a tick.</summary>
    public int ShownAmount
    {
        get;
        set
        {
            field = value;
            _amount.Text = $"{value}";
            _amount.Active = value > 0;
            _check.Active = value <= 0;
            _badge.Style = value > 0 ? Wanted : Met;
        }
    }
}
