namespace Quendral3D.Game.Theme;

/// <summary>A place in a ranking, in fine units: its number, or for the first three a medal that carries it.</summary>
public class RankMark : Picture
{
    private static readonly string[] Medals = ["icons/rank-1", "icons/rank-2", "icons/rank-3"];

    private readonly Lettering _number = new() { Anchor = Anchor.Fill };

    public RankMark() : base(null) => (Size, Children) = (new Vector2(190), [_number]);

    public void Show(int rank, bool hasMedal = true, string suffix = "")
    {
        Sprite = hasMedal && Medals.ElementAtOrDefault(rank - 1) is { } medal ? (Sprite)medal : null;
        (_number.Text, _number.Active) = ($"{rank}{suffix}", Sprite is null);
        (_number.FontSize, _number.Y, _number.OutlineColor) = (0.44f * Height, 6, Palette.Navy);
    }
}
