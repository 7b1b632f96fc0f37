namespace Quendral3D.Game.Teams;

/// <summary>A ranked row of members or of teams, in fine units. The player's own, or their team's, is gold.</summary>
public abstract class GuildRow : Button
{
    private const float RankX = 115;

    private static readonly Color OwnBackgroundColor = Color.Hex(0xffba00), OtherBackgroundColor = Color.Hex(0x3a3a3a);
    private static readonly Color OwnOutlineColor = Color.Hex(0x7a3c00), OtherOutlineColor = Color.Hex(0x161616);
    private static readonly Color OwnNameColor = Color.Hex(0x7d5c1a);

    /// <summary>A pale rim parts the tournament's dark tan from the gold it stands on; a dark one ran into the letters.</summary>
    private static readonly Color OwnRimColor = Color.Hex(0xfff6d2);

    /// <param name="nameX">Where the name begins, from the left edge.</param>
    protected GuildRow(int rank, string name, float nameX, bool isOwn, bool hasMedal)
    {
        const float FigureRoom = 470;
        (Rank, IsOwn) = (rank, isOwn);
        (Anchor, Height, PressedScale) = (Anchor.TopEdge, 210, 1);
        Add(new Shape(Styles.RankRow(isOwn ? OwnBackgroundColor : OtherBackgroundColor, isOwn)) { Anchor = Anchor.Fill });
        Add(new RankMark { Anchor = Anchor.Left, Position = new(RankX, 2) }).Show(rank, hasMedal);
        NameText = Add(new Lettering(name, TextSize.Caption + 6)
        {
            Anchor = Anchor.FullWidth,
            Box = ((nameX - FigureRoom) / 2, 10, -nameX - FigureRoom, 110),
            Align = TextAlign.Left,
            Plain = true,
            KeepsSize = true,
            OutlineColor = OutlineColor,
        });
    }

    [Named]
    public int Rank { get; }

    public bool IsOwn { get; }

    protected Lettering NameText { get; }

    protected Color OutlineColor => IsOwn ? OwnOutlineColor : OtherOutlineColor;

    protected void ShowStars(int stars) => Add(new Pill("icons/star", $"{stars}") { Anchor = Anchor.Right, Box = (-195, 8, 330, 100) });

    /// <summary>Raises the name to make room for a small picture and its text underneath.</summary>
    protected void ShowUnderName(Sprite picture, Label text, float nameX)
    {
        NameText.Y = 46;
        Add(new Picture(picture) { Anchor = Anchor.Left, Box = (nameX + 36, -40, 68, 68) });
        (text.Anchor, text.Box, text.Align) = (Anchor.Left, (nameX + 290, -40, 400, 80), TextAlign.Left);
        Add(text);
    }

    /// <summary>
    /// Letters the name of the gold row in the tournament's tan, outlined as every other row's name is: tan alone on gold barely
    /// stood out from it.
    /// </summary>
    protected void DarkenName() => (NameText.Color, NameText.OutlineColor) = (OwnNameColor, OwnRimColor);

    /// <summary>A small text of the row, outlined on the gold row as its name is, so that a dark gold reads on it.</summary>
    protected Label SmallText(string text, Color color) => IsOwn
        ? new Lettering(text, TextSize.Small) { Color = color, OutlineColor = OwnRimColor }
        : new Label(text, TextSize.Small) { Color = color };
}
