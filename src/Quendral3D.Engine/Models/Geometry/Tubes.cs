/*
 * Turns a polyline and a list of thicknesses into the mesh of a round tube. Sweep gets a ring for
 * each path point from Sections, closes open ends with rings from Cap, and carries one sideways
 * direction from ring to ring so that they line up as rows of a grid. It needs at least one
 * thickness, and an open path needs two points.
 */
namespace Quendral3D.Engine.Models;

/// <summary>Meshes round-ended tubes along polylines.</summary>
internal static class Tubes
{
    private readonly record struct Section(Vector3 Centre, Vector3 Tangent, float Radius, float Lean, float Along);

    /// <summary>The thicknesses are spread evenly over the length.</summary>
    public static List<Vertex> Sweep(List<Vector3> path, List<float> thicknesses, bool closed, float tolerance)
    {
        if (closed)
            path = [.. path, path[0]];
        if (thicknesses.Count > 2)
            path = Subdivide(path, Length(path) / (2.5f * thicknesses.Count));

        var sections = Sections(path, thicknesses, closed);
        // Cap lists its rings from the tube outwards, so the first cap is reversed to start at its
        // tip.
        if (!closed)
            sections = [.. Cap(sections[0], -1, tolerance).Reverse(), .. sections, .. Cap(sections[^1], 1, tolerance)];

        var sides = new Vector3[sections.Count];
        // A start parallel to the tangent would vanish in the projection below, so paths close to
        // z start from x.
        var side = Math.Abs(sections[0].Tangent.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        for (int index = 0; index < sides.Length; index++)
            sides[index] = side = Polygons.Unit(side - sections[index].Tangent * Vector3.Dot(side, sections[index].Tangent));

        // A closed path that is not flat comes back twisted; spreading the twist closes the seam.
        float twist = closed
            ? MathF.Atan2(Vector3.Dot(Vector3.Cross(side, sides[0]), sections[0].Tangent), Vector3.Dot(side, sides[0]))
            : 0;
        int columns = Curves.Segments(thicknesses.Max() / 2, tolerance);
        // The extra column repeats the first with Around at 1 instead of 0, so bands do not run
        // backwards across the seam.
        return Polygons.Grid(sections.Count, columns + 1, (row, column) =>
        {
            var section = sections[row];
            var (sin, cos) = MathF.SinCos(column * MathF.Tau / columns + twist * section.Along);
            var outward = sides[row] * cos + Vector3.Cross(section.Tangent, sides[row]) * sin;
            var normal = outward * MathF.Cos(section.Lean) + section.Tangent * MathF.Sin(section.Lean);
            return new Vertex(section.Centre + outward * section.Radius, normal, section.Along, column / (float)columns);
        });
    }

    private static float Length(List<Vector3> path) => Math.Max(path.Zip(path.Skip(1), Vector3.Distance).Sum(), 1e-6f);

    private static List<Vector3> Subdivide(List<Vector3> path, float longest) =>
    [
        path[0],
        .. path.Zip(path.Skip(1)).SelectMany(span =>
        {
            // A span of 5 with a longest of 2 gets 3 steps; one of zero length gets none, which
            // drops the repeated point.
            int steps = (int)MathF.Ceiling(Vector3.Distance(span.First, span.Second) / longest);
            return Enumerable.Range(1, steps).Select(step => Vector3.Lerp(span.First, span.Second, step / (float)steps));
        }),
    ];

    private static List<Section> Sections(List<Vector3> path, List<float> thicknesses, bool closed)
    {
        const float Probe = 0.03f;
        List<Section> sections = [];
        float length = Length(path), travelled = 0;
        for (int index = 0; index < path.Count; index++)
        {
            // A closed path ends on a copy of its first point, so the point before the start is
            // the last but one.
            var arriving = index > 0 ? path[index] - path[index - 1] : closed ? path[0] - path[^2] : path[1] - path[0];
            var leaving = index < path.Count - 1 ? path[index + 1] - path[index] : closed ? path[1] - path[0] : arriving;
            travelled += index > 0 ? arriving.Length() : 0;
            float along = travelled / length;
            float narrowing = (Radius(thicknesses, along - Probe) - Radius(thicknesses, along + Probe)) / (2 * Probe * length);
            var tangent = Polygons.Unit(Polygons.Unit(arriving) + Polygons.Unit(leaving));
            sections.Add(new Section(path[index], tangent, Radius(thicknesses, along), MathF.Atan(narrowing), along));
        }

        return sections;
    }

    private static float Radius(List<float> thicknesses, float along)
    {
        float place = Math.Clamp(along, 0, 1) * (thicknesses.Count - 1), t = place % 1;
        float At(int offset) => thicknesses[Math.Clamp((int)place + offset, 0, thicknesses.Count - 1)];
        // The bulge is zero at each given thickness, so the curve passes through them. For 1, 2, 1
        // at 0.25, t is 0.5 and the bulge 0.25 × (1 + 2 − 1 − 1) / 4 = 0.0625, which makes the
        // thickness 1.5625.
        float bulge = thicknesses.Count > 2 ? t * (1 - t) * (At(0) + At(1) - At(-1) - At(2)) / 4 : 0;
        return Math.Max(float.Lerp(At(0), At(1), t) + bulge, 0) / 2;
    }

    private static IEnumerable<Section> Cap(Section end, int direction, float tolerance)
    {
        int steps = end.Radius < tolerance * 3 ? 1 : Math.Max(2, Curves.Segments(end.Radius, tolerance) / 4);
        // Step 0 would repeat the end ring, so the angles begin one step on and reach a quarter
        // turn, where the radius is practically zero.
        return Enumerable.Range(1, steps).Select(step => direction * step * MathF.PI / 2 / steps).Select(angle => end with
        {
            Centre = end.Centre + end.Tangent * end.Radius * MathF.Sin(angle),
            Radius = end.Radius * MathF.Cos(angle),
            Lean = angle,
        });
    }
}
