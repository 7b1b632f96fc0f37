/*
 * Walks a tree of parts and gathers their triangles, keeping solids and paint in separate lists
 * until the end. AddGroup takes parts in order: free-standing ones go through Add, which recurses
 * into groups, and the others through Land, which seats them on solids added before them. Measure
 * runs this walk as a draft that lands nothing; Assemble runs it in full and rejects a part that
 * landed nowhere.
 */
using System.Runtime.InteropServices;

namespace Quendral3D.Engine.Models;

/// <summary>Meshes a tree of parts into loose triangles, in the recipe's own space and units.</summary>
internal sealed class Assembler
{
    private const float DraftTolerance = 0.04f;
    private const float PaintLift = 0.003f;
    private const float PaintLayerLift = 0.0004f;
    private const int MaxVertices = 200_000;

    private readonly List<Vertex> _solids = Workspace.TakeSolids();
    private readonly List<Vertex> _paint = Workspace.TakePaint();
    private readonly Dictionary<Part, int> _paintLayers = [];
    private readonly Dictionary<Part, bool> _landed = [];
    private readonly float _modelSize;
    private readonly float _tolerance;

    private Assembler(float modelSize, float tolerance) => (_modelSize, _tolerance) = (modelSize, tolerance);

    /// <summary>A group's own triangles are what its parts land on, as soon as it has a free-standing part.</summary>
    private sealed class Scope(Scope? outer, int start)
    {
        public bool HasBody { get; set; }

        /// <summary>
        /// A group that begins at vertex 300 inside one that begins at 0 offers its parts
        /// everything from 0 until a free-standing part of its own is in, then only what lies from
        /// 300 on.
        /// </summary>
        public int Start => HasBody || outer is null ? start : outer.Start;
    }

    private bool IsDraft => float.IsInfinity(_tolerance);

    /// <summary>The longest side of the free-standing parts, from a coarse draft; not positive if there are none.</summary>
    public static float Measure(List<Part> parts)
    {
        var draft = new Assembler(0, float.PositiveInfinity);
        draft.AddGroup(parts, Matrix4x4.Identity, null);
        var size = Bounds.Of(draft._solids).Size;
        return Math.Max(size.X, Math.Max(size.Y, size.Z));
    }

    /// <summary>
    /// The tolerance is how far a facet may stray from the true surface, as a share of the model's size.
    /// The list is good until this thread measures or assembles again.
    /// </summary>
    public static List<Vertex> Assemble(List<Part> parts, float modelSize, float tolerance)
    {
        var assembler = new Assembler(modelSize, modelSize * tolerance);
        assembler.AddGroup(parts, Matrix4x4.Identity, null);
        // When all have landed, FirstOrDefault gives an entry with a null Key, which the pattern
        // does not match.
        if (assembler._landed.FirstOrDefault(entry => !entry.Value).Key is { Source: var stray, Position: var at })
            throw stray.Fault($"'{stray.Text}' at {at.X},{at.Y} finds no earlier part to land on");
        // Paint joins only now, because parts land on ranges of the solids and would otherwise
        // land on paint too.
        assembler._solids.AddRange(assembler._paint);
        return assembler._solids;
    }

    private bool AddGroup(List<Part> parts, Matrix4x4 space, Scope? outer)
    {
        var scope = new Scope(outer, _solids.Count);
        foreach (var part in parts)
        {
            // Taken before the copies are added, so that copies of one part do not land on each
            // other.
            var target = scope.Start.._solids.Count;
            bool isFree = part.Sides.Length == 0 && !part.IsPaint, addedBody = false;
            foreach (var copy in part.Copies)
            {
                if (isFree)
                    addedBody |= Add(part, part.Pose * Matrix4x4.CreateTranslation(part.Position) * copy * space, scope);
                else if (!IsDraft)
                    Land(part, copy * space, target, scope);
            }

            scope.HasBody |= addedBody;
        }

        return scope.HasBody;
    }

    private bool Add(Part part, Matrix4x4 placement, Scope scope)
    {
        if (part.Shape is null)
            return AddGroup(part.Children, placement, scope);

        var triangles = part.Shape.Solid!(part, ToleranceFor(part, placement));
        if (triangles.Count == 0)
            throw part.Source.Fault($"'{part.Source.Text}' has no volume");
        if (part.Taper != 1)
            triangles = Polygons.Taper(triangles, part.Taper);
        _solids.AddRange(Polygons.Transform(part.Coat.Apply(triangles), placement));
        return _solids.Count <= MaxVertices ? true : throw part.Source.Fault("too many parts");
    }

    private void Land(Part part, Matrix4x4 space, Range target, Scope scope)
    {
        foreach (char side in part.Sides.Length == 0 ? "f" : part.Sides)
        {
            var frame = Sides.Frame(side, part.Position, keepAxes: part.IsPaint && part.Points.Count > 0) * space;
            var hit = part.IsPaint && !part.Shape!.FollowsSlope ? null : SurfaceView.Cast(Triangles(target), frame);
            var seat = Matrix4x4.CreateTranslation(0, 0, part.Position.Z);
            if (hit is { } surface)
                seat *= Sides.Tilt(part.Shape is null ? Vector3.UnitZ : surface.Normal) * Matrix4x4.CreateTranslation(surface.Position);

            // A group is added even where the cast hits nothing; its own parts that need a surface
            // are recorded separately.
            bool landed = hit is not null || part.Shape is null;
            var upright = part.Shape is { IsUpright: true } ? Matrix4x4.CreateRotationX(MathF.PI / 2) : Matrix4x4.Identity;
            if (part.IsPaint)
                landed = Paint(part, part.Pose * seat * frame, target, shallow: hit is not null);
            else if (landed)
                Add(part, upright * part.Pose * seat * frame, scope);
            _landed[part] = landed || _landed.GetValueOrDefault(part);
        }
    }

    private bool Paint(Part part, Matrix4x4 frame, Range target, bool shallow)
    {
        var contours = part.Shape!.Outline!(part, ToleranceFor(part, frame));
        var flat = Bounds.Of(contours.SelectMany(contour => contour));
        var depth = Vector3.UnitZ * part.Reach * 0.6f;
        // After a hit, only surface within 0.6 of the reach before or behind the seat is painted,
        // so a reach of 2 gives 1.2 each way.
        var view = new SurfaceView(Triangles(target), frame, shallow ? new(flat.Min - depth, flat.Max + depth) : SurfaceView.Column(flat));
        // A part keeps the layer it got at its first painting. With a model size of 10 the first
        // part is lifted by 0.03 and the next by 0.034, so that overlapping paint does not
        // coincide.
        _paintLayers.TryAdd(part, _paintLayers.Count);

        int before = _paint.Count;
        foreach (var piece in ConvexPieces(contours))
            view.Paint(piece, part.Coat.Bands[0].Color, _modelSize * (PaintLift + PaintLayerLift * _paintLayers[part]), _paint);
        return _paint.Count > before;
    }

    /// <summary>
    /// Contours pass uncut only if every corner turns the non-negative way; one that fails sends
    /// them all through the triangulator, whose indices count through the joined points.
    /// </summary>
    private static IEnumerable<Vector2[]> ConvexPieces(List<Vector2[]> contours)
    {
        static bool IsConvex(Vector2[] c) =>
            c.Select((point, index) => Polygons.Cross(c[(index + 1) % c.Length] - point, c[(index + 2) % c.Length] - point))
                .All(t => t >= 0);
        if (contours.TrueForAll(IsConvex))
            return contours;

        Vector2[] points = [.. contours.SelectMany(contour => contour)];
        return Triangulator.Fill(contours).Select(index => points[index]).Chunk(3);
    }

    /// <summary>
    /// The span points into the list's present storage, so it must not be used once _solids has
    /// grown.
    /// </summary>
    private Span<Vertex> Triangles(Range range) => CollectionsMarshal.AsSpan(_solids)[range];

    /// <summary>
    /// Shapes are meshed before they are placed, so the tolerance is divided by the largest
    /// stretch: 0.02 at a stretch of 2 becomes 0.01. The cap by reach keeps small parts from
    /// turning too coarse, and alone decides in a draft, where the tolerance is infinite.
    /// </summary>
    private float ToleranceFor(Part part, Matrix4x4 placement)
    {
        float Stretch(Vector3 axis) => Vector3.TransformNormal(axis, placement).Length();
        float scale = Math.Max(Stretch(Vector3.UnitX), Math.Max(Stretch(Vector3.UnitY), Stretch(Vector3.UnitZ)));
        return Math.Min(_tolerance / scale, part.Reach * DraftTolerance);
    }
}
