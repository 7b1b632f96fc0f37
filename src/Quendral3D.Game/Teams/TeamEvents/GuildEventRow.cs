namespace Quendral3D.Game.Teams;

/// <summary>A row of a team event's list, in fine units: rank, name and stars. The player's own, or their team's, is gold.</summary>
public abstract class GuildEventRow : Card
{
    private const float RankX = -710;

    private static readonly Color OwnBackgroundColor = Color.Hex(0xffba00), OtherBackgroundColor = Color.Hex(0x3a3a3a);
    private static readonly Color OwnOutlineColor = Color.Hex(0x7a3c00), OtherOutlineColor = Color.Hex(0x161616);
    private static readonly Color OwnNameColor = Color.Hex(0x7d5c1a);
    private static readonly string[] Medals = ["icons/medal-gold", "icons/medal-silver", "icons/medal-bronze"];

    protected GuildEventRow(int rank, string name, int stars, bool isOwn)
    {
        (Rank, Stars, IsOwn) = (rank, stars, isOwn);
        var color = isOwn ? OwnBackgroundColor : OtherBackgroundColor;
        Size = new Vector2(1650, 190);
        Style = Styles.Card(color) with { Top = color.Lighten(0.04f), Rim = (color.Lighten(0.25f), 0.08f) };
        NameText = new Lettering(name, 72) { Pivot = new(0, 0.5f), Align = TextAlign.Left, Plain = true, OutlineColor = OutlineColor };
        Children =
        [
            NameText,
            new Pill("icons/star", $"{stars}") { Box = (630, 8, 330, 100) },
            new Lettering($"{rank}", 84) { Box = (RankX, 10, 170, 130), OutlineColor = OutlineColor },
        ];
    }

    public int Rank { get; }

    public int Stars { get; }

    public bool IsOwn { get; }

    protected Lettering NameText { get; }

    protected Color OutlineColor => IsOwn ? OwnOutlineColor : OtherOutlineColor;

    /// <summary>Puts a medal behind the rank, if it is one of the first three.</summary>
    protected void ShowMedal()
    {
        if (Medals.ElementAtOrDefault(Rank - 1) is { } medal)
            Add(new Picture(medal) { Box = (RankX, -6, 190, 190) }).SiblingIndex = 0;
    }

    /// <summary>Dark lettering reads better on the gold row without an outline.</summary>
    protected void DarkenName() => (NameText.Color, NameText.OutlineWidth, NameText.ShadowDrop) = (OwnNameColor, 0, 0);
}
