/*
 * Reduces a mesh to between 16 and 32 points whose convex hull approximates it and is not too
 * thin. Extremes samples the mesh once, giving one point for each entry of Directions, and
 * FromExtremes works from that array alone. It pads thin shapes, lets Reduce choose the points
 * that matter most, then stretches the result if the choice made it thin again. The extremes must
 * stay in the order of Directions, because both FromExtremes and Reduce pair them by index.
 */
namespace Quendral3D.Engine.Models;

/// <summary>Picks the few points that stand in for a mesh in the physics world.</summary>
internal static class Hulls
{
    public const int MinPoints = 16;
    public const int MaxPoints = 32;
    public const float MinThickness = 0.25f;

    private const float PaddedThickness = MinThickness + 0.03f;
    private const float GoodEnoughGap = 0.012f;
    private const int SpiralDirections = 120;

    /// <summary>
    /// Six axis directions, then a golden-angle spiral. Its heights step evenly from 119/120 down
    /// to -119/120, which gives each point an equal share of the sphere's area.
    /// </summary>
    private static readonly Vector3[] Directions =
    [
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
        .. Enumerable.Range(0, SpiralDirections).Select(index =>
        {
            float y = 1 - (2 * index + 1f) / SpiralDirections, spread = MathF.Sqrt(1 - y * y);
            var (sin, cos) = MathF.SinCos(index * MathF.PI * (3 - MathF.Sqrt(5)));
            return new Vector3(sin * spread, y, cos * spread);
        }),
    ];

    /// <summary>The farthest point in each of an even spread of directions.</summary>
    public static Vector3[] Extremes(Vector3[] points) => Array.ConvertAll(Directions, direction => Farthest(points, direction));

    public static Vector3[] FromExtremes(Vector3[] extremes)
    {
        for (int pass = 0; pass < 3 && Thinnest(extremes) is { Width: < PaddedThickness } thin; pass++)
        {
            // Each side moves by half the missing width: a hull 0.05 thick gets (0.28 - 0.05) / 2
            // = 0.115 each way. An extreme's own direction decides its side, so even coincident
            // points separate.
            var padding = thin.Direction * (PaddedThickness - thin.Width) / 2;
            extremes = [.. extremes.Select((point, index) => point + (Vector3.Dot(Directions[index], padding) < 0 ? -padding : padding))];
        }

        // Dropping points can thin the hull again.
        var hull = Reduce(extremes);
        for (int pass = 0; pass < 8 && Thinnest(hull) is { Width: < MinThickness + 0.01f } thin; pass++)
        {
            // Scales along the thin direction only: width 0.2 gives a stretch of 0.4, hence 0.2 *
            // 1.4 = 0.28. The floor of 0.01 limits the factor to 28.
            float stretch = PaddedThickness / Math.Max(thin.Width, 0.01f) - 1;
            hull = Array.ConvertAll(hull, point => point + thin.Direction * Vector3.Dot(point, thin.Direction) * stretch);
        }

        return hull;
    }

    private static (Vector3 Direction, float Width) Thinnest(Vector3[] points)
    {
        (Vector3 Direction, float Width) Measure(Vector3 direction) =>
            (direction, Vector3.Dot(Farthest(points, direction) - Farthest(points, -direction), direction));
        // Opposite directions measure the same width, so half the sphere is enough.
        var best = Directions.Where(direction => direction.Y >= 0).Select(Measure).MinBy(candidate => candidate.Width);
        // Refines the best direction with ever smaller nudges, and skips this for shapes at least
        // 0.5 thick, which need no padding.
        for (float step = 0.25f; step > 0.004f && best.Width < 2 * MinThickness; step *= 0.6f)
        {
            for (int index = 0; index < Directions.Length; index += 5)
            {
                var nearby = Measure(Vector3.Normalize(best.Direction + Directions[index] * step));
                best = nearby.Width < best.Width ? nearby : best;
            }
        }

        return best;
    }

    /// <summary>Takes, again and again, the extreme that the hull so far falls shortest of.</summary>
    private static Vector3[] Reduce(Vector3[] extremes)
    {
        List<Vector3> hull = [];
        float[] gaps = [.. Directions.Select(_ => float.MaxValue)];
        // A gap is how far the chosen points fall short of an extreme along its direction. All
        // start equal, so the +x extreme comes first; choosing an extreme brings its own gap to
        // zero, so it is not chosen twice.
        while (hull.Count < MaxPoints && gaps.Max() is var gap && gap > (hull.Count < MinPoints ? 1e-4f : GoodEnoughGap))
        {
            hull.Add(extremes[Array.IndexOf(gaps, gap)]);
            for (int index = 0; index < gaps.Length; index++)
                gaps[index] = Math.Min(gaps[index], Vector3.Dot(extremes[index] - hull[^1], Directions[index]));
        }

        // Midpoints lie inside the hull, so they raise the count without changing its shape. At
        // least two points must have been chosen.
        for (int index = 0; hull.Count < MinPoints; index++)
            hull.Add((hull[index] + hull[index + 1]) / 2);
        return [.. hull];
    }

    /// <summary>
    /// Needs at least one point; on a tie the earliest wins.
    /// </summary>
    private static Vector3 Farthest(Vector3[] points, Vector3 direction)
    {
        var (farthest, reach) = (points[0], float.MinValue);
        foreach (var point in points)
        {
            float along = point.X * direction.X + point.Y * direction.Y + point.Z * direction.Z;
            if (along > reach)
                (farthest, reach) = (point, along);
        }

        return farthest;
    }
}
