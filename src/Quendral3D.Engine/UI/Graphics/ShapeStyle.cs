using SkiaSharp;

namespace Quendral3D.Engine;

/// <summary>
/// The look of a rounded box. Lengths are fractions of the box's shorter side, so that one style suits every size,
/// or of <see cref="Basis"/> units where that is set.
/// </summary>
public sealed record ShapeStyle(Color Top, Color Bottom)
{
    public ShapeStyle(Color fill) : this(fill, fill)
    {
    }

    public float Basis { get; init; }

    /// <summary>0.5 makes a pill or a circle.</summary>
    public float Radius { get; init; } = 0.25f;

    public (Color Color, float Width) Outline { get; init; }

    /// <summary>The underside that shows below the face and makes the box look thick.</summary>
    public (Color Color, float Height) Lip { get; init; }

    /// <summary>A band along the inside of the top edge: a light one raises the face, a dark one sinks it.</summary>
    public (Color Color, float Height) Rim { get; init; }

    /// <summary>The opacity of the sheen on the upper half.</summary>
    public float Gloss { get; init; }

    /// <summary>A soft shadow, which falls below the box and outside it.</summary>
    public (Color Color, float Reach) Shadow { get; init; }

    internal int MarginPixels(float unit) => (int)MathF.Ceiling(Shadow.Reach * unit * 2.2f);

    /// <summary>How far from either end the box stops changing along its width.</summary>
    internal int CapPixels(float unit, float height) =>
        (int)MathF.Ceiling(Math.Min(Radius * unit, height / 2) + (Outline.Width + (Gloss > 0 ? 0.1f : 0)) * unit) + MarginPixels(unit) + 1;

    internal void Paint(SKCanvas canvas, SKRect box, float unit)
    {
        float radius = Math.Min(Radius * unit, Math.Min(box.Width, box.Height) / 2);
        using var paint = new SKPaint { IsAntialias = true };
        if (Shadow.Reach > 0)
            PaintShadow(canvas, box, radius, Shadow.Reach * unit);

        float outline = Outline.Width * unit;
        var body = SKRect.Inflate(box, -outline, -outline);
        float innerRadius = Math.Max(radius - outline, 0);
        if (outline > 0)
        {
            // A translucent face must not show the outline's colour through it.
            using var outer = new SKRoundRect(box, radius);
            using var inner = new SKRoundRect(SKRect.Inflate(body, -0.6f, -0.6f), innerRadius);
            paint.Color = Outline.Color.ToSkia();
            canvas.DrawRoundRectDifference(outer, inner, paint);
        }

        if (Lip.Height > 0)
        {
            paint.Color = Lip.Color.ToSkia();
            canvas.DrawRoundRect(body, innerRadius, innerRadius, paint);
            body.Bottom -= Lip.Height * unit;
        }

        PaintGradient(canvas, body, innerRadius, Top, Bottom);
        if (Rim.Height > 0)
            PaintRim(canvas, body, innerRadius, Rim.Height * unit);
        if (Gloss > 0)
            PaintGloss(canvas, body, innerRadius, unit);
    }

    private static void PaintGradient(SKCanvas canvas, SKRect box, float radius, Color top, Color bottom)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    private void PaintShadow(SKCanvas canvas, SKRect box, float radius, float reach)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, reach / 2);
        using var paint = new SKPaint { IsAntialias = true, Color = Shadow.Color.ToSkia(), MaskFilter = blur };
        box.Offset(0, reach * 0.8f);
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    private void PaintRim(SKCanvas canvas, SKRect face, float radius, float height)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Rim.Color.ToSkia() };
        using var lowered = new SKRoundRect(new SKRect(face.Left, face.Top + height, face.Right, face.Bottom + height), radius);
        canvas.Save();
        canvas.ClipRoundRect(lowered, SKClipOperation.Difference, antialias: true);
        canvas.DrawRoundRect(face, radius, radius, paint);
        canvas.Restore();
    }

    private void PaintGloss(SKCanvas canvas, SKRect face, float radius, float unit)
    {
        float inset = Math.Min(0.06f * unit, face.Height / 6);
        using var inner = new SKRoundRect(SKRect.Inflate(face, -inset, -inset), Math.Max(radius - inset, 0));
        var sheen = new SKRect(face.Left + inset, face.Top + inset, face.Right - inset, face.MidY);
        canvas.Save();
        canvas.ClipRoundRect(inner, antialias: true);
        PaintGradient(
            canvas, sheen, Math.Min(radius, sheen.Height) * 0.45f, Color.White.WithAlpha(Gloss), Color.White.WithAlpha(Gloss / 4));
        canvas.Restore();
    }
}
