namespace Quendral3D.Game.Theme;

/// <summary>A place in a ranking, in fine units: its number, on a medal for the first three.</summary>
public class RankMark : Picture
{
    private static readonly string[] Medals = ["icons/medal-gold", "icons/medal-silver", "icons/medal-bronze"];

    private readonly Lettering _number = new() { Anchor = Anchor.Fill };

    public RankMark() : base(null) => (Size, Children) = (new Vector2(190), [_number]);

    public void Show(int rank, bool hasMedal = true, string suffix = "")
    {
        Sprite = hasMedal && Medals.ElementAtOrDefault(rank - 1) is { } medal ? (Sprite)medal : null;
        _number.Text = $"{rank}{suffix}";
        (_number.FontSize, _number.Y, _number.OutlineColor) =
            Sprite is null ? (0.44f * Height, 6, Palette.Navy) : (0.38f * Height, 0.08f * Height, Palette.Ink);
    }
}
