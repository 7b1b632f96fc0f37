/*
 * Looks at a mesh along the z axis of a frame, to find the surface there or to lay paint on it.
 * The constructor moves positions into the frame and keeps the triangles that face it and touch
 * the window; Topmost then searches these for the highest one over a point. Cast uses that for a
 * single hit on the axis. Paint cuts each kept triangle to a contour, tests the piece against
 * Topmost and writes it back in the mesh's own space. Kept normals stay in that space throughout,
 * so only positions are transformed back.
 */
using System.Runtime.InteropServices;

namespace Quendral3D.Engine.Models;

/// <summary>
/// The triangles that face a frame's +z within a window, in that frame: what a part can be put or painted on.
/// A thread can use one view at a time.
/// </summary>
internal sealed class SurfaceView
{
    private readonly List<(Vertex A, Vertex B, Vertex C, Bounds Bounds)> _faces = Workspace.TakeFaces();
    private readonly Matrix4x4 _frame;

    public SurfaceView(ReadOnlySpan<Vertex> triangles, Matrix4x4 frame, Bounds window)
    {
        _frame = frame;
        Matrix4x4.Invert(frame, out var inverse);
        // A mirrored frame reverses the winding of what is seen through it, and this sign undoes
        // that. A frame that cannot be inverted gives 0, so no triangle passes the test below.
        float handedness = Math.Sign(frame.GetDeterminant());
        for (int index = 0; index < triangles.Length; index += 3)
        {
            var a = Vector3.Transform(triangles[index].Position, inverse);
            var b = Vector3.Transform(triangles[index + 1].Position, inverse);
            var c = Vector3.Transform(triangles[index + 2].Position, inverse);
            var bounds = new Bounds(Vector3.MinNative(a, Vector3.MinNative(b, c)), Vector3.MaxNative(a, Vector3.MaxNative(b, c)));
            // Drops triangles within about one degree of edge-on. The negated comparison also
            // rejects the NaN from a triangle without area.
            if (!bounds.Overlaps(window) || !(Vector3.Normalize(Vector3.Cross(b - a, c - a)).Z * handedness > 0.02f))
                continue;
            _faces.Add((
                triangles[index] with { Position = a }, triangles[index + 1] with { Position = b },
                triangles[index + 2] with { Position = c }, bounds));
        }
    }

    /// <summary>Where the frame's z axis first meets the triangles from outside, with the normal there, both in the frame.</summary>
    public static Vertex? Cast(ReadOnlySpan<Vertex> triangles, Matrix4x4 frame)
    {
        // A narrow column round the axis, so that few triangles are kept for the one search.
        var axis = new Bounds(new Vector3(-1e-3f, -1e-3f, float.MinValue), new Vector3(1e-3f, 1e-3f, float.MaxValue));
        // Normals move by the inverse transpose of the matrix that moves positions. Positions went
        // through the frame's inverse, which leaves the plain transpose of the frame.
        return new SurfaceView(triangles, frame, axis).Topmost(Vector2.Zero) is { } hit
            ? hit with { Normal = Polygons.Unit(Vector3.TransformNormal(hit.Normal, Matrix4x4.Transpose(frame))) }
            : null;
    }

    /// <summary>Adds a copy of the visible surface inside an anticlockwise convex contour, lifted just clear of it.</summary>
    public void Paint(Vector2[] contour, Color color, float lift, List<Vertex> result)
    {
        var window = Column(Bounds.Of(contour));
        // Each contour edge can add at most one corner to a convex piece, so a triangle never
        // outgrows this capacity.
        List<Vertex> piece = new(contour.Length + 3), spare = new(contour.Length + 3);
        foreach (var (a, b, c, bounds) in _faces)
        {
            if (!bounds.Overlaps(window))
                continue;

            piece.Clear();
            piece.AddRange(a, b, c);
            for (int index = 0; index < contour.Length && piece.Count > 0; index++)
            {
                // Clip returns the list it filled, so the swap makes that the piece and frees the
                // old one for the next edge. The inside must lie to the left of every edge, hence
                // the anticlockwise contour.
                Vector2 start = contour[index], edge = contour[(index + 1) % contour.Length] - start;
                (piece, spare) = (Polygons.Clip(piece, new LeftOf(start, edge), spare), piece);
            }

            // One visible corner is enough to keep the whole piece. The slack, 2% of the
            // triangle's diagonal, stops rounding or a close neighbour from hiding it. A piece
            // clipped away to nothing is skipped here too.
            if (!IsAnyVisible(piece, bounds.Size.Length() * 0.02f))
                continue;
            foreach (ref var vertex in CollectionsMarshal.AsSpan(piece))
                vertex = Lifted(vertex, lift);
            Polygons.AddFan(result, piece, color);
        }
    }

    /// <summary>The same bounds, endless along z.</summary>
    public static Bounds Column(Bounds flat) => new(flat.Min with { Z = float.MinValue }, flat.Max with { Z = float.MaxValue });

    private Vertex Lifted(Vertex vertex, float lift) =>
        vertex with { Position = Vector3.Transform(vertex.Position, _frame) + vertex.Normal * lift, Normal = Polygons.Unit(vertex.Normal) };

    private bool IsAnyVisible(List<Vertex> piece, float slack)
    {
        foreach (var vertex in piece)
        {
            if (IsVisible(vertex.Position, slack))
                return true;
        }

        return false;
    }

    /// <summary>
    /// A point with no kept triangle over it counts as visible.
    /// </summary>
    private bool IsVisible(Vector3 point, float slack) => Topmost(Polygons.Flat(point)) is not { } top || top.Position.Z <= point.Z + slack;

    private Vertex? Topmost(Vector2 point)
    {
        const float Slack = -1e-4f;
        Vertex? top = null;
        foreach (ref var face in CollectionsMarshal.AsSpan(_faces))
        {
            Vector2 a = Polygons.Flat(face.A.Position) - point, b = Polygons.Flat(face.B.Position) - point;
            var c = Polygons.Flat(face.C.Position) - point;
            // Each share is the part of the triangle's area opposite that corner, so they sum to
            // 1; at the centroid all are 1/3. The small negative slack keeps a point on a shared
            // edge from slipping between two triangles.
            var share = new Vector3(Polygons.Cross(b, c), Polygons.Cross(c, a), Polygons.Cross(a, b)) / Polygons.Cross(b - a, c - a);
            if (!(share.X >= Slack && share.Y >= Slack && share.Z >= Slack))
                continue;

            var position = face.A.Position * share.X + face.B.Position * share.Y + face.C.Position * share.Z;
            if (top is null || position.Z > top.Value.Position.Z)
                top = new Vertex(position, face.A.Normal * share.X + face.B.Normal * share.Y + face.C.Normal * share.Z);
        }

        return top;
    }

    /// <summary>How far a vertex lies to the left of a directed edge, seen along the frame's z axis.</summary>
    private readonly record struct LeftOf(Vector2 Start, Vector2 Edge) : IVertexMeasure
    {
        /// <summary>
        /// The value is the distance times the edge's length; Clip needs only its sign and the
        /// ratio of two values, so the edge is not normalised.
        /// </summary>
        public float Of(in Vertex vertex) => Polygons.Cross(Edge, Polygons.Flat(vertex.Position) - Start);
    }
}
