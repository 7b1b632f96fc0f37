/*
 * Draws a laid-out text onto a canvas of a given pixel size. Paint maps the canvas to layout
 * units, takes the pieces' positions from Place and goes over them twice: first outlines and
 * shadows, then fills, underlines and pictures. That order keeps one piece's outline from covering
 * its neighbour's letters.
 */
using SkiaSharp;

namespace Quendral3D.Engine;

internal sealed partial class TextLayout
{
    internal override void Paint(SKCanvas canvas, int width, int height)
    {
        canvas.Scale(width / NaturalSize.X, height / NaturalSize.Y);
        // Place measures from the corner of Size, so the origin moves in by the margin.
        canvas.Translate(Margin, Margin);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        var placed = Place().ToList();

        if (Request.OutlineWidth > 0 || Request.ShadowDrop > 0)
        {
            (paint.Color, paint.Style) = (Request.OutlineColor.ToSkia(), SKPaintStyle.StrokeAndFill);
            // A stroke is centred on the glyph's edge, so only half of it shows outside; doubling
            // gives the full OutlineWidth.
            paint.StrokeWidth = 2 * Request.OutlineWidth * _em;
            foreach (var (piece, x, baseline) in placed)
            {
                PaintGlyphs(canvas, paint, piece, x, baseline + Request.ShadowDrop * _em);
                PaintGlyphs(canvas, paint, piece, x, baseline);
            }
        }

        paint.Style = SKPaintStyle.Fill;
        foreach (var (piece, x, baseline) in placed)
        {
            paint.Color = piece.Look.Color.ToSkia();
            PaintGlyphs(canvas, paint, piece, x, baseline);
            if (piece.Look.Underlined)
                canvas.DrawRect(x, baseline + 0.1f * _em, piece.WidthInEms * _em, 0.07f * _em, paint);
            if (piece.Sprite is not null)
                PaintInlineSprite(canvas, piece.Sprite, x, baseline, piece.Look.Scale * _em, width / NaturalSize.X);
        }
    }

    private static void PaintInlineSprite(SKCanvas canvas, Sprite sprite, float x, float baseline, float em, float pixelsPerUnit)
    {
        const float CapitalsMiddleInEms = 0.36f;
        float side = TextPiece.SpriteSizeInEms * em;
        // The longer side fills the square and the other keeps its proportion: at an em of 20, a
        // 200 by 100 picture becomes 23 by 11.5.
        var size = sprite.NaturalSize * side / Math.Max(sprite.NaturalSize.X, sprite.NaturalSize.Y);
        canvas.Save();
        canvas.Translate(x + (side - size.X) / 2, baseline - CapitalsMiddleInEms * em - size.Y / 2);
        // Undoes Paint's scale, so that the sprite gets its size in whole pixels, at least one
        // each way.
        canvas.Scale(1 / pixelsPerUnit);
        sprite.Paint(canvas, Math.Max(1, (int)(size.X * pixelsPerUnit)), Math.Max(1, (int)(size.Y * pixelsPerUnit)));
        canvas.Restore();
    }

    private void PaintGlyphs(SKCanvas canvas, SKPaint paint, TextPiece piece, float x, float baseline)
    {
        float em = piece.Look.Scale * _em;
        foreach (var run in piece.Runs.Where(run => run.Glyphs.Length > 0))
        {
            using var font = new SKFont(run.Typeface, em)
            {
                Subpixel = true,
                Hinting = SKFontHinting.None,
                Edging = SKFontEdging.Antialias,
            };
            using var builder = new SKTextBlobBuilder();
            // Glyph points are held in ems and become units only here.
            builder.AddPositionedRun(run.Glyphs, font, Array.ConvertAll(run.Points, point => new SKPoint(point.X * em, point.Y * em)));
            using var blob = builder.Build();
            canvas.DrawText(blob, x, baseline, paint);
            x += run.Width * em;
        }
    }
}
