namespace Quendral3D.Engine.Models;

/// <summary>Turns knots into polylines with no more points than a tolerance needs.</summary>
internal static class Curves
{
    private const int SamplesPerSpan = 8;
    private const float CornerCosine = 0.72f;

    /// <summary>How many straight pieces keep a circle within the tolerance.</summary>
    public static int Segments(float radius, float tolerance) =>
        Math.Clamp(2 * (int)MathF.Ceiling(MathF.PI / 2 * MathF.Sqrt(radius / (2 * tolerance))), 6, 36);

    public static List<Vector3> Trace(List<Knot> knots, bool closed, float tolerance)
    {
        knots = [.. knots.Where((knot, index) => index == 0 || knot.At != knots[index - 1].At)];
        if (closed && knots.Count > 1 && knots[0].At == knots[^1].At)
            knots.RemoveAt(knots.Count - 1);

        List<Vector3> dense = [];
        int count = knots.Count;
        for (int span = 0; span < (closed ? count : count - 1); span++)
        {
            Vector3 from = knots[span].At, to = knots[(span + 1) % count].At;
            Vector3? start = Tangent(knots, span, closed, to - from), end = Tangent(knots, (span + 1) % count, closed, to - from);
            Vector3 leave = start ?? ArcEnd(end, to - from), arrive = end ?? ArcEnd(start, to - from);
            for (int sample = 0; sample < SamplesPerSpan; sample++)
            {
                float t = sample / (float)SamplesPerSpan, s = 1 - t;
                dense.Add(s * s * ((1 + 2 * t) * from + t * leave) + t * t * ((1 + 2 * s) * to - s * arrive));
            }
        }

        dense.Add(closed ? knots[0].At : knots[^1].At);
        var points = Simplify(dense, tolerance * 0.55f);
        return closed ? points[..^1] : points;
    }

    public static List<Vector3> Simplify(List<Vector3> points, float tolerance)
    {
        List<Vector3> kept = [points[0]];
        Keep(0, points.Count - 1);
        return kept;

        void Keep(int first, int last)
        {
            var chord = points[last] - points[first];
            var (farthest, distance) = (-1, tolerance);
            for (int index = first + 1; index < last; index++)
            {
                var offset = points[index] - points[first];
                float along = Math.Clamp(Vector3.Dot(offset, chord) / Math.Max(chord.LengthSquared(), 1e-12f), 0, 1);
                float away = (offset - chord * along).Length();
                if (away > distance)
                    (farthest, distance) = (index, away);
            }

            if (farthest < 0)
            {
                kept.Add(points[last]);
                return;
            }

            Keep(first, farthest);
            Keep(farthest, last);
        }
    }

    /// <summary>Cuts sharp corners back by up to the radius; a fine cut keeps a point on the arc between.</summary>
    public static List<Vector3> Round(List<Vector3> points, bool closed, float radius, bool fine)
    {
        List<Vector3> rounded = [];
        for (int index = 0; index < points.Count; index++)
        {
            var at = points[index];
            Vector3 back = points[(index + points.Count - 1) % points.Count] - at, ahead = points[(index + 1) % points.Count] - at;
            bool isEnd = !closed && (index == 0 || index == points.Count - 1);
            if (isEnd || radius <= 0 || -Vector3.Dot(Polygons.Unit(back), Polygons.Unit(ahead)) > CornerCosine)
            {
                rounded.Add(at);
                continue;
            }

            float cut = Math.Min(radius, 0.4f * Math.Min(back.Length(), ahead.Length()));
            (back, ahead) = (Polygons.Unit(back) * cut, Polygons.Unit(ahead) * cut);
            rounded.Add(at + back);
            if (fine)
                rounded.Add(at + (back + ahead) / 4);
            rounded.Add(at + ahead);
        }

        return rounded;
    }

    /// <summary>The normal to the right of a flat polyline. Long edges outweigh short ones, so a face stays flat to its rim.</summary>
    public static Vector2 Normal(IReadOnlyList<Vector2> points, int index, bool closed)
    {
        int count = points.Count;
        var chord = closed
            ? points[(index + 1) % count] - points[(index + count - 1) % count]
            : points[Math.Min(index + 1, count - 1)] - points[Math.Max(index - 1, 0)];
        return Polygons.Flat(Polygons.Unit(new Vector3(chord.Y, -chord.X, 0)));
    }

    /// <summary>The tangent at a corner or an end that makes its span an even arc, or straight between two corners.</summary>
    private static Vector3 ArcEnd(Vector3? otherTangent, Vector3 chord) =>
        otherTangent is { } other ? -Vector3.Reflect(other, Polygons.Unit(chord)) : chord;

    private static Vector3? Tangent(List<Knot> knots, int index, bool closed, Vector3 chord)
    {
        int count = knots.Count;
        if (knots[index].IsCorner || (!closed && (index == 0 || index == count - 1)))
            return null;

        var arriving = knots[index].At - knots[(index + count - 1) % count].At;
        var leaving = knots[(index + 1) % count].At - knots[index].At;

        // The longer span bends less, so a bottle's side stays straight below a tight shoulder.
        return Polygons.Unit(arriving + leaving) * chord.Length();
    }
}
