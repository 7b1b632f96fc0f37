/*
 * Holds the table that links each shape word to its argument limits and to the functions that mesh
 * or paint it. Most entries come from the helpers Turned, Swept, Flat and Puffy, which wrap a
 * profile, path or outline in the matching mesher. The functions run only when a part is assembled
 * and receive the tolerance then, so one part can be meshed again more coarsely. They index
 * Numbers directly and rely on Shape.Accepts having checked the counts during parsing.
 */
namespace Quendral3D.Engine.Models;

/// <summary>Every shape of the recipe format. Each is built about its origin, with y up and z towards the viewer.</summary>
internal static class Shapes
{
    private const int MaxThicknesses = 8;

    private static readonly Dictionary<string, Shape> All = new()
    {
        ["ball"] = new("W [H [D]]", 1, 3, (p, tolerance) => Solids.Ball(Size(p), p.Facets, tolerance)),
        ["box"] = new("W [H [D [radius]]]", 1, 4, (p, tolerance) => Solids.Box(Size(p), p.Number(3, -1), tolerance)),
        ["cyl"] = Turned("W H [topW]", 2, 3, p => Frustum(p.Numbers[0], p.Numbers[1], p.Number(2, p.Numbers[0]))),
        ["cone"] = Turned("W H", 2, 2, p => Frustum(p.Numbers[0], p.Numbers[1], 0)),
        ["cup"] = Turned("W H [topW [wall]]", 2, 4, Cup),
        ["dome"] = Turned("W [H]", 1, 2, p => Oval(p.Numbers[0], p.Number(1, p.Numbers[0] / 2), 0, 0)),
        ["egg"] = Turned("W [H]", 1, 2, p => Oval(p.Numbers[0], p.Number(1, p.Numbers[0] * 1.3f) / 2, -90, 0.16f)),
        ["lathe"] = Turned("radius,y radius,y …", 0, 0, p => p.Points) with { MinPoints = 2 },
        ["turn"] = Turned("radius,y radius,y …", 0, 0, p => Sharp(p.Points)) with { MinPoints = 2 },
        ["disc"] = new("W T", 2, 2, (p, tolerance) => Polygons.Transform(
            Solids.Lathe(Frustum(p.Numbers[0], p.Numbers[1], p.Numbers[0]), p.Facets, tolerance), Matrix4x4.CreateRotationX(MathF.PI / 2))),
        ["ring"] = new("W T [degrees]", 2, 3, Ring),
        ["hoop"] = new("W T [degrees]", 2, 3, (p, tolerance) => Polygons.Transform(
            Ring(p, tolerance), Matrix4x4.CreateRotationX(MathF.PI / 2)))
        { IsUpright = true },
        ["coil"] = new("W H turns T [topW]", 4, 5, Coil) { IsUpright = true },
        ["tube"] = Swept(p => p.Points, closed: false),
        ["rod"] = Swept(p => Sharp(p.Points), closed: false),
        ["loop"] = Swept(p => p.Points, closed: true) with { MinPoints = 3 },
        ["poly"] = Flat("[T] x,y x,y x,y …", 0, (p, tolerance) => [Outlines.Through(Sharp(p.Points), tolerance)]) with { MinPoints = 3 },
        ["blob"] = Flat("[T] x,y x,y x,y …", 0, (p, tolerance) => [Outlines.Through(p.Points, tolerance)]) with { MinPoints = 3 },
        ["puff"] = Puffy("[T] x,y x,y x,y …", 0, (p, tolerance) => Outlines.Through(p.Points, tolerance)) with { MinPoints = 3 },
        ["star"] = Puffy("W [T]", 1, (p, _) => Outlines.Star(p.Numbers[0], p.Facets == 0 ? 5 : p.Facets)),
        ["heart"] = Puffy("W [T]", 1, (p, tolerance) => Outlines.Heart(p.Numbers[0], tolerance)),
        ["text"] = Flat("\"ABC\" H [T]", 1, (p, tolerance) => Glyphs.Trace(p.Text!, p.Numbers[0], tolerance)) with { TakesText = true },
        ["dot"] = new("W [H]", 1, 2, null)
        {
            Outline = (p, tolerance) => [Outlines.Ellipse(Size(p).AsVector2(), p.Facets, tolerance)],
            FollowsSlope = true,
        },
        ["rect"] = new("W [H]", 1, 2, null) { Outline = (p, _) => [Outlines.Rectangle(Size(p).AsVector2())] },
        ["line"] = new("T x,y x,y …", 1, 1, null)
        {
            Outline = (p, tolerance) => Outlines.Stroke(p.Points, p.Numbers[0], tolerance),
            MinPoints = 2,
        },
    };

    public static Shape? Find(string name) => All.GetValueOrDefault(name);

    private static Vector2 AsVector2(this Vector3 vector) => new(vector.X, vector.Y);

    /// <summary>
    /// Height and depth fall back to the width, so "box 2 1" measures 2 by 1 by 2. The lower bound
    /// keeps a size of 0 from collapsing the shape.
    /// </summary>
    private static Vector3 Size(Part part) =>
        Vector3.Max(new Vector3(part.Numbers[0], part.Number(1, part.Numbers[0]), part.Number(2, part.Numbers[0])), new Vector3(1e-3f));

    private static List<Knot> Sharp(List<Knot> knots) => knots.ConvertAll(knot => knot with { IsCorner = true });

    private static Shape Turned(string usage, int min, int max, Func<Part, List<Knot>> profile) =>
        new(usage, min, max, (part, tolerance) => Solids.Lathe(profile(part), part.Facets, tolerance)) { IsUpright = true };

    /// <summary>
    /// Bends are rounded by 0.7 times the greatest thickness, so one radius serves the whole path
    /// even where the thickness varies.
    /// </summary>
    private static Shape Swept(Func<Part, List<Knot>> path, bool closed) =>
        new("T [T …] x,y[,z] x,y[,z] …", 1, MaxThicknesses, (part, tolerance) =>
            Tubes.Sweep(Curves.Round(Curves.Trace(path(part), closed, tolerance), closed, part.Numbers.Max() * 0.7f, true),
                part.Numbers, closed, tolerance))
        { MinPoints = 2 };

    /// <summary>
    /// The last number is the thickness only when the optional one was written. With fewer numbers
    /// Part.IsPaint is true and Outline describes the shape instead.
    /// </summary>
    private static Shape Flat(string usage, int sizes, Func<Part, float, List<Vector2[]>> outline) =>
        new(usage, sizes, sizes + 1, (part, tolerance) => Slabs.Bevelled(outline(part, tolerance), part.Numbers[^1], tolerance))
        { Outline = outline };

    private static Shape Puffy(string usage, int sizes, Func<Part, float, Vector2[]> outline) =>
        new(usage, sizes, sizes + 1, (part, tolerance) => Slabs.Pillow(outline(part, tolerance), part.Numbers[^1], tolerance))
        { Outline = (part, tolerance) => [outline(part, tolerance)] };

    /// <summary>
    /// A profile runs from bottom to top, with x as the radius and y as the height, centred on the
    /// origin.
    /// </summary>
    private static List<Knot> Frustum(float width, float height, float topWidth) =>
        [Knot.Corner(width / 2, -height / 2), Knot.Corner(topWidth / 2, height / 2)];

    /// <summary>
    /// The profile climbs the outside, crosses the rim and goes down the inside. "cup 2 2" has a
    /// wall of 0.18 and gives (1, -1), (1, 1), (0.82, 1), (0.82, -0.82), so the floor is as thick
    /// as the wall.
    /// </summary>
    private static List<Knot> Cup(Part part)
    {
        float bottom = part.Numbers[0] / 2, half = part.Numbers[1] / 2, top = part.Number(2, part.Numbers[0]) / 2;
        float wall = part.Number(3, top * 0.18f);
        return
        [
            Knot.Corner(bottom, -half), Knot.Corner(top, half),
            Knot.Corner(top - wall, half), Knot.Corner(Math.Max(bottom - wall, 0), wall - half),
        ];
    }

    private static List<Knot> Oval(float width, float rise, int fromDegrees, float pinch)
    {
        const int StepDegrees = 15;
        // Both ends are included: a dome from 0 degrees has 7 knots and an egg from -90 has 13.
        // The pinch of 0.16 narrows the egg's upper half and widens its lower, by factors of 0.92
        // and 1.08 at 30 degrees above and below the middle.
        return [.. Enumerable.Range(0, (90 - fromDegrees) / StepDegrees + 1)
            .Select(step => MathF.SinCos(float.DegreesToRadians(fromDegrees + step * StepDegrees)))
            .Select(angle => new Knot(new Vector3(width / 2 * angle.Cos * (1 - pinch * angle.Sin), rise * angle.Sin, 0)))];
    }

    private static List<Vertex> Ring(Part part, float tolerance)
    {
        // The path is the middle of the tube, so "ring 2 .5" gets radius 0.75 and measures 2
        // across outside. The lower bound keeps a radius when the thickness reaches the width.
        float radius = Math.Max(part.Numbers[0] - part.Numbers[1], 1e-2f) / 2, turns = Math.Clamp(part.Number(2, 360), 1, 360) / 360;
        bool closed = turns == 1;
        int steps = part.Facets > 0 ? part.Facets : Math.Max(3, (int)(Curves.Segments(part.Numbers[0] / 2, tolerance) * turns + 1));
        // A closed ring leaves out the final point, which would coincide with the first; an arc
        // needs both ends. Angles are centred on the top, so 180 degrees gives an arch from left
        // to right.
        var path = Enumerable.Range(0, closed ? steps : steps + 1)
            .Select(step => MathF.SinCos((step / (float)steps - 0.5f) * turns * MathF.Tau))
            .Select(angle => new Vector3(angle.Sin, angle.Cos, 0) * radius);
        var rounded = Curves.Round([.. path], closed, part.Facets > 0 ? part.Numbers[1] : 0, true);
        return Tubes.Sweep(rounded, [part.Numbers[1]], closed, tolerance);
    }

    private static List<Vertex> Coil(Part part, float tolerance)
    {
        // Turns are capped at 20, which bounds the number of path steps.
        float width = part.Numbers[0], topWidth = part.Number(4, width), turns = Math.Min(part.Numbers[2], 20), thickness = part.Numbers[3];
        int steps = (int)(Curves.Segments(Math.Max(width, topWidth) / 2, tolerance) * turns) + 2;
        var path = Enumerable.Range(0, steps + 1).Select(step =>
        {
            // Thickness is taken off the width so that the coil's outside matches it: "coil 2 3 4
            // .2" runs at radius 0.9. The lower bound keeps the radius above zero where the coil
            // is narrower than its wire.
            float along = step / (float)steps, radius = Math.Max(float.Lerp(width, topWidth, along) - thickness, thickness / 4) / 2;
            var (sin, cos) = MathF.SinCos(along * turns * MathF.Tau);
            return new Vector3(sin * radius, (along - 0.5f) * part.Numbers[1], cos * radius);
        });
        return Tubes.Sweep([.. path], [thickness], false, tolerance);
    }
}
