/*
 * Builds flat contours for shapes and pen strokes, and answers the geometric questions that other
 * code asks of them. The shape builders return anticlockwise points, either by construction, since
 * Circle runs that way, or by passing through Wound. Contains and StepsTo take contours in either
 * direction and treat the last point as joined to the first.
 */
namespace Quendral3D.Engine.Models;

/// <summary>Flat closed contours. A filled contour runs anticlockwise and a hole clockwise.</summary>
internal static class Outlines
{
    /// <summary>
    /// Spans x from -0.5 to 0.5 at its knots, so Heart can multiply by the width directly.
    /// </summary>
    private static readonly List<Knot> HeartKnots =
    [
        Knot.Corner(0, -0.46f), new(new(0.36f, -0.13f, 0)), new(new(0.5f, 0.19f, 0)), new(new(0.27f, 0.45f, 0)),
        Knot.Corner(0, 0.27f), new(new(-0.27f, 0.45f, 0)), new(new(-0.5f, 0.19f, 0)), new(new(-0.36f, -0.13f, 0)),
    ];

    public static Vector2[] Through(List<Knot> knots, float tolerance) =>
        Wound([.. Curves.Trace(knots, true, tolerance).Select(Polygons.Flat)], filled: true);

    /// <summary>
    /// Returns the same array when the direction is already right, and a reversed copy otherwise.
    /// </summary>
    public static Vector2[] Wound(Vector2[] contour, bool filled) =>
        Polygons.Area(contour) > 0 == filled ? contour : [.. Enumerable.Reverse(contour)];

    public static Vector2[] Heart(float width, float tolerance) =>
        Through(HeartKnots.ConvertAll(knot => knot with { At = knot.At * width }), tolerance);

    /// <summary>
    /// Even points lie on the outer radius and odd ones on the inner; the first points straight up.
    /// </summary>
    public static Vector2[] Star(float width, int points) =>
        [.. Circle(points * 2).Select((direction, index) => direction * width / 2 * (index % 2 == 0 ? 1 : InnerRadius(points)))];

    public static Vector2[] Ellipse(Vector2 size, int sides, float tolerance) =>
        [.. Circle(sides > 0 ? sides : Curves.Segments(Math.Max(size.X, size.Y), tolerance)).Select(direction => direction * size / 2)];

    public static Vector2[] Rectangle(Vector2 size) =>
        [size / 2, size * new Vector2(-0.5f, 0.5f), -size / 2, size * new Vector2(0.5f, -0.5f)];

    /// <summary>A pen stroke, as one convex contour for each straight piece.</summary>
    public static List<Vector2[]> Stroke(List<Knot> knots, float width, float tolerance)
    {
        var path = Curves.Trace(knots, false, tolerance * 0.6f).ConvertAll(Polygons.Flat);
        return [.. path.Zip(path.Skip(1), (from, to) =>
        {
            // The half-width tips before and after each piece overlap its neighbours, which covers
            // the wedge that would open at a bend. The six points run anticlockwise.
            var ahead = Polygons.Flat(Polygons.Unit(new Vector3(to - from, 0))) * width / 2;
            var left = new Vector2(-ahead.Y, ahead.X);
            return new[] { from - left, to - left, to + ahead, to + left, from + left, from - ahead };
        })];
    }

    public static bool Contains(Vector2[] contour, Vector2 point)
    {
        bool inside = false;
        for (int index = 0; index < contour.Length; index++)
        {
            Vector2 a = contour[index], b = contour[(index + 1) % contour.Length];
            // Counts the edges crossed by a ray towards +x; an odd count means inside. Treating a
            // Y equal to the point's as not above counts a shared vertex once, and skips level
            // edges, so the division never meets a zero.
            if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                inside = !inside;
        }

        return inside;
    }

    /// <summary>How many steps a ray takes to meet a contour, ignoring the edges it starts or ends a step on.</summary>
    public static float StepsTo(IEnumerable<Vector2[]> contours, Vector2 origin, Vector2 step)
    {
        float nearest = float.MaxValue;
        foreach (var contour in contours)
        {
            for (int index = 0; index < contour.Length; index++)
            {
                Vector2 start = contour[index], edge = contour[(index + 1) % contour.Length] - start;
                float turn = Polygons.Cross(step, edge);
                // Solves origin + steps * step = start + along * edge. With step (2, 0) and an
                // upright edge 5 to the right, steps is 2.5. A parallel edge divides by zero, and
                // the infinite or NaN result fails the range test on along. If nothing is met, the
                // answer stays float.MaxValue.
                float steps = Polygons.Cross(start - origin, edge) / turn, along = Polygons.Cross(start - origin, step) / turn;
                if (steps > 1e-3f && along is >= 0 and <= 1)
                    nearest = Math.Min(nearest, steps);
            }
        }

        return nearest;
    }

    /// <summary>
    /// Stars with more points get shallower notches: 5 points give 0.525, and from 12 points on the
    /// limit of 0.8 applies.
    /// </summary>
    private static float InnerRadius(int points) => points < 5 ? 0.38f : Math.Min(0.3f + points * 0.045f, 0.8f);

    private static IEnumerable<Vector2> Circle(int count) =>
        Enumerable.Range(0, count).Select(index => float.SinCosPi(2f * index / count))
            .Select(angle => new Vector2(-angle.SinPi, angle.CosPi));
}
