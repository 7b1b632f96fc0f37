namespace Quendral3D.Game.LevelFlow;

/// <summary>A tile of the skip-it shelf, in fine units: a picture, an amount and room for a button.</summary>
public abstract class SkipItOfferItem : Card
{
    public static readonly Vector2 TileSize = new(430, 700);

    protected static readonly (float, float, float, float) ButtonBox = (0, -225, 380, 160);

    protected SkipItOfferItem(Sprite picture)
    {
        Size = TileSize;
        Children = [Picture = new Picture(picture) { Box = (0, 130, 340, 340) }, AmountText];
    }

    protected Picture Picture { get; }

    protected Label AmountText { get; } = new Lettering(fontSize: 110) { Box = (0, -60, 380, 150) };
}
