namespace Quendral3D.Game.Theme;

/// <summary>One prize: its picture with the amount across its foot, on an optional coloured tile. It suits any size.</summary>
public class RewardTile : Element
{
    /// <summary>
    /// The height of the amount's band; tiles in a row of six or in a list row are small, and the amount is what a player
    /// reads, so it may cover the foot of the picture.
    /// </summary>
    private const float AmountOfSide = 0.44f;

    public RewardTile(Sprite? icon = null, string amount = "", Color? tile = null)
    {
        Size = new Vector2(340);
        if (tile is { } color)
            Add(new Shape(Styles.Button(color, radius: 0.22f) with { Lip = (color.Shade(0.3f), 0.05f), Gloss = 0.15f })
            {
                Anchor = Anchor.Fill,
            });

        float margin = tile is null ? 0.04f : 0.14f;
        Icon = Add(new Picture(icon) { Anchor = Anchor.Area(margin, margin + 0.12f, 1 - margin, 1.04f - margin) });
        Label = Add(new Lettering(amount) { Anchor = Anchor.Area(0.02f, margin / 2, 0.98f, margin / 2 + AmountOfSide) });
    }

    public Picture Icon { get; }

    public Lettering Label { get; }

    public string Amount { get => Label.Text; set => Label.Text = value; }
}
