/*
 * Turns text into flat closed contours for lettering. Read asks the font for an outline, samples
 * its curves and stores the points in units of capital height, so that one Cache entry for a text
 * serves every size. Trace then simplifies that entry to the wanted tolerance, scales it and winds
 * each contour as filled or hole.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Quendral3D.Engine.Models;

/// <summary>The contours of lettering in the game's heaviest font.</summary>
internal static class Glyphs
{
    private const float FontSize = 256;
    private const int SamplesPerCurve = 6;

    private static readonly Lazy<SKTypeface> Typeface =
        new(() => SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-ExtraBold.ttf")));

    private static readonly ConcurrentDictionary<string, List<List<Vector3>>> Cache = new();

    /// <summary>Centred on the origin, with capitals of the given height.</summary>
    public static List<Vector2[]> Trace(string text, float height, float tolerance)
    {
        // Cached capitals are 1 high, so the tolerance is divided by height to match. A closed
        // contour ends on its first point, and Skip(1) leaves one copy.
        var contours = Cache.GetOrAdd(text, Read)
            .Select(contour => Curves.Simplify(contour, Math.Min(tolerance / height, 0.03f)).Skip(1))
            .Select(contour => contour.Select(point => Polygons.Flat(point) * height).ToArray())
            .Where(contour => contour.Length >= 3)
            .ToList();
        // A contour inside an odd number of others is a hole: the inner ring of an "o" lies in
        // one, an island within that ring in two.
        bool IsHole(Vector2[] contour) =>
            contours.Count(other => other != contour && contour.All(p => Outlines.Contains(other, p))) % 2 == 1;
        return contours.ConvertAll(contour => Outlines.Wound(contour, !IsHole(contour)));
    }

    public static void ForgetAll() => Cache.Clear();

    private static List<List<Vector3>> Read(string text)
    {
        using var font = new SKFont(Typeface.Value, FontSize);
        using var path = font.GetTextPath(text, SKPoint.Empty);
        using var verbs = path.CreateRawIterator();
        var bounds = path.TightBounds;
        float capHeight = font.Metrics.CapHeight;
        var points = new SKPoint[4];
        List<List<Vector3>> contours = [];
        for (var verb = verbs.Next(points); verb != SKPathVerb.Done; verb = verbs.Next(points))
        {
            // Skia's y runs downwards, hence the flip. A verb uses only some of the four slots,
            // and the slice below drops the rest.
            Vector3[] controls = [.. points.Select(point => new Vector3(point.X - bounds.MidX, bounds.MidY - point.Y, 0) / capHeight)];
            if (verb == SKPathVerb.Move)
                contours.Add([controls[0]]);
            else if (verb == SKPathVerb.Close)
                contours[^1].Add(contours[^1][0]);
            else
                contours[^1].AddRange(Sample(controls[..(verb == SKPathVerb.Line ? 2 : verb == SKPathVerb.Cubic ? 4 : 3)]));
        }

        return contours;
    }

    /// <summary>
    /// Starts at step 1 because the contour already ends on the curve's first point.
    /// </summary>
    private static IEnumerable<Vector3> Sample(Vector3[] controls) =>
        Enumerable.Range(1, SamplesPerCurve).Select(step => Bezier(controls, step / (float)SamplesPerCurve));

    /// <summary>
    /// De Casteljau's recursion: for three controls at t = 0.5 it gives (p0 + 2 p1 + p2) / 4.
    /// </summary>
    private static Vector3 Bezier(ReadOnlySpan<Vector3> controls, float t) =>
        controls.Length == 1 ? controls[0] : Vector3.Lerp(Bezier(controls[..^1], t), Bezier(controls[1..], t), t);
}
