namespace Quendral3D.Engine;

/// <summary>Shows a <see cref="Engine.Sprite"/>; a text is taken as the name of a file in the art folder.</summary>
public class Picture(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    public PictureFit Fit { get; set; }

    /// <summary>For a sliced picture, the size in units at which the outer thirds of the sprite are drawn.</summary>
    public float SliceBorder { get; set; }

    /// <summary>Divides <see cref="SliceBorder"/>: above 1 the corners of a sliced picture draw smaller, below 1 larger.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1;

    /// <summary>How much of the picture shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>Adds light to what lies behind instead of covering it.</summary>
    public bool Additive { get; set; }

    protected override void Draw(Painter painter, Rect rect)
    {
        if (Sprite is null || FillAmount <= 0)
            return;

        var ink = new Ink(Tint, Additive);
        var factors = rect.Size / Sprite.NaturalSize;
        if (Fit == PictureFit.Sliced)
            painter.DrawSliced(Sprite, rect, SliceBorder / PixelsPerUnitMultiplier, ink);
        else if (Fit == PictureFit.Cover)
            painter.DrawCropped(Sprite, Rect.Around(rect.Center, Sprite.NaturalSize * Math.Max(factors.X, factors.Y)), rect, ink);
        else if (Fit == PictureFit.Contain)
            DrawFilled(painter, Sprite, Rect.Around(rect.Center, Sprite.NaturalSize * Math.Min(factors.X, factors.Y)), ink);
        else
            DrawFilled(painter, Sprite, rect, ink);
    }

    private void DrawFilled(Painter painter, Sprite shown, Rect rect, Ink ink)
    {
        float amount = Math.Min(FillAmount, 1);
        if (FillMethod == FillMethod.Clockwise && amount < 1)
        {
            painter.DrawSector(shown, rect, amount, ink);
            return;
        }

        painter.DrawCropped(shown, rect, FillMethod switch
        {
            FillMethod.Upwards => rect with { Size = rect.Size * new Vector2(1, amount) },
            FillMethod.Downwards => Rect.Between(rect.At(new Vector2(0, 1 - amount)), rect.Max),
            _ => rect with { Size = rect.Size * new Vector2(amount, 1) },
        }, ink);
    }
}
