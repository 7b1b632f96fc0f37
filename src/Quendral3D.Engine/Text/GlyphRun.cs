using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quendral3D.Engine;

/// <summary>Glyphs of one typeface, placed for a font size of 1.</summary>
internal sealed record GlyphRun(SKTypeface Typeface, ushort[] Glyphs, SKPoint[] Points, float Width);
