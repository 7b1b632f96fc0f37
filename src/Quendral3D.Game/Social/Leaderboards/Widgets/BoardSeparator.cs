namespace Quendral3D.Game.Social;

/// <summary>The three dots between the top ten and the ranks around the player.</summary>
public sealed class BoardSeparator : Row
{
    public BoardSeparator()
    {
        (Height, Spacing) = (100, 50);
        Children = [.. Enumerable.Range(0, 3).Select(_ => new Shape(Styles.Badge(Palette.Yellow)) { Size = new(56) })];
    }
}
