using System.Collections.Concurrent;

namespace Quendral3D.Engine.Models;

/// <summary>
/// Makes coarser copies of a mesh, for drawing it small, by collapsing one edge at a time into one of its ends, the cheapest first:
/// a collapse costs the squared distances of the end that stays from the planes of every triangle that the two ends have gathered.
/// The end that stays keeps its normal and colour, so a coarser copy is shaded as smoothly as the whole mesh. Where the normal or the
/// colour jumps a vertex only moves along the line, so no crack opens; open rims, such as the outlines of paint and the lines where one
/// part meets another, stay exactly as they are. A copy strays no farther than its share of the radius, whatever it costs in triangles,
/// so that small parts such as eyes keep their shape. Nor does it lose what shows only in the shading: a rib, a bevel or a wound strand
/// is too shallow to count as a shape at the size it is drawn, yet its turning normals catch the light. So a vertex that stays may
/// stand for those it takes over only while their normals and colours stay near its own, as near as the copy's share of the radius
/// allows: a copy that may stray twice as far is drawn at most half as large, where a turned normal lights half as many pixels. Nor
/// may a collapse leave a triangle whose corners' normals turn by more than that: the highlight of a flat face grows with the
/// slightest turn of its normals across it, and a bevel's turn stretched over a long triangle streaks the whole face with light.
/// </summary>
internal sealed partial class Decimation
{
    /// <summary>
    /// The error of the finest copy, as a share of the mesh's radius; each coarser one may stray twice as far. Finer copies would
    /// serve only models drawn over a hundred pixels across, and would save less than the memory that they take.
    /// </summary>
    public const float FinestError = 0.01f;

    /// <summary>Copies as coarse as the last are only for toys a few pixels across.</summary>
    private const int Levels = 4;

    /// <summary>A mesh with fewer triangles than this is drawn as it is at any size.</summary>
    private const int LeastTriangles = 96;

    /// <summary>How much more moving off a seam or a rim costs than moving off the surface by as far.</summary>
    private const float SeamWeight = 8;

    /// <summary>The cosine of the most that a triangle may turn in one collapse; more would fold the surface over.</summary>
    private const float MostTurnCosine = 0.3f;

    /// <summary>
    /// In radians for each share of the radius that a copy may stray: the finest copy may shade a vertex with a normal turned by at most
    /// 0.04 (two degrees) from its own, and span no more across a triangle it changes; each coarser one, drawn at most half as large,
    /// twice that. The gloss's sharp highlight moves far on a gentle curve for a few degrees, so this is all the light allows.
    /// </summary>
    private const float NormalTurnPerError = 4;

    /// <summary>Likewise for the distance between colours, in the red, green and blue of 0 to 1: 0.02 at the finest, under a step of 8 bits.</summary>
    private const float ColorShiftPerError = 2;

    /// <summary>A copy that saves fewer triangles than this share of the one before is not kept.</summary>
    private const float LeastSaving = 0.1f;

    /// <summary>How many sets of working storage are kept between meshes: one for each core that may be decimating at once.</summary>
    private static readonly int KeptStorage = Environment.ProcessorCount;

    /// <summary>Storage grown past this many triangles, by a mesh far larger than any toy, is let go rather than kept.</summary>
    private const int MostKeptTriangles = 8192;

    private static readonly ConcurrentBag<Storage> Kept = [];

    private readonly Mesh _mesh;
    private readonly Storage _storage;
    private readonly int _faceCount, _placeCount;
    private readonly int[] _placeOf;
    private readonly Vector3[] _points;
    private readonly int[] _corners;
    private readonly bool[] _isGone;
    private readonly List<int>[] _facesAt;
    private readonly Quadric[] _quadrics;
    private readonly int[] _versions;
    private readonly bool[] _isLocked;
    private readonly PriorityQueue<Candidate, double> _queue;
    private readonly List<int> _shared, _around, _neighbours;
    private readonly int[] _marks;
    private readonly List<(int From, int To)> _pairs;

    /// <summary>For each vertex, the most that the normals and colours of the vertices it has taken over differ from its own.</summary>
    private readonly float[] _turns, _shifts;

    /// <summary>Collapses that kept the shape but not the look, tried again by the next coarser copy, which allows more.</summary>
    private readonly List<(Candidate Candidate, double Cost)> _deferred;
    private readonly float _radius;
    private float _mostTurn, _mostShift;
    private int _liveFaces, _stamp;

    private Decimation(Mesh mesh, Storage storage)
    {
        _mesh = mesh;
        _storage = storage;
        _radius = MeshBounds.RadiusOf(mesh);
        var places = storage.Places;
        storage.Fit(mesh.Positions.Length, mesh.TriangleCount);
        _placeOf = storage.PlaceOf;
        for (int vertex = 0; vertex < mesh.Positions.Length; vertex++)
        {
            var point = mesh.Positions[vertex];
            _placeOf[vertex] = places.TryAdd(point, places.Count) ? places.Count - 1 : places[point];
        }

        _placeCount = places.Count;
        _points = storage.Points;
        foreach (var (point, place) in places)
            _points[place] = point;

        _corners = storage.Corners;
        for (int corner = 0; corner < mesh.Indices.Length; corner++)
            _corners[corner] = mesh.Indices[corner];
        _liveFaces = _faceCount = mesh.TriangleCount;
        (_isGone, _facesAt, _quadrics, _versions) = (storage.IsGone, storage.FacesAt, storage.Quadrics, storage.Versions);
        (_isLocked, _marks, _queue, _pairs) = (storage.IsLocked, storage.Marks, storage.Queue, storage.Pairs);
        (_shared, _around, _neighbours) = (storage.Shared, storage.Around, storage.Neighbours);
        (_turns, _shifts, _deferred) = (storage.Turns, storage.Shifts, storage.Deferred);
        Array.Clear(_turns, 0, mesh.Positions.Length);
        Array.Clear(_shifts, 0, mesh.Positions.Length);
        for (int face = 0; face < _faceCount; face++)
        {
            for (int corner = 0; corner < 3; corner++)
                _facesAt[PlaceAt(face, corner)].Add(face);
            if (PlaneOf(face) is var (normal, area) && area > 0)
            {
                var plane = Quadric.Plane(normal, _points[PlaceAt(face, 0)], area);
                for (int corner = 0; corner < 3; corner++)
                    _quadrics[PlaceAt(face, corner)] += plane;
            }
        }

        MarkEdges();
        for (int place = 0; place < _placeCount; place++)
            _isLocked[place] |= IsPinch(place);
    }

    /// <summary>
    /// The coarser copies, finest first, each with the farthest that it strays from the mesh as a share of the mesh's radius (as
    /// near as the distance from the planes of the triangles it replaces tells); none for a mesh that is small already.
    /// </summary>
    public static (Mesh Mesh, float Error)[] Simplify(Mesh mesh)
    {
        if (mesh.TriangleCount < LeastTriangles)
            return [];

        var storage = Kept.TryTake(out var kept) ? kept : new Storage();
        try
        {
            return Simplify(new Decimation(mesh, storage));
        }
        finally
        {
            storage.Empty();
            if (storage.FaceCapacity <= MostKeptTriangles && Kept.Count < KeptStorage)
                Kept.Add(storage);
        }
    }

    private static (Mesh Mesh, float Error)[] Simplify(Decimation decimation)
    {
        List<(Mesh, float)> levels = [];
        int before = decimation._faceCount;
        for (int level = 0; level < Levels && decimation._liveFaces >= LeastTriangles; level++)
        {
            float error = FinestError * MathF.Pow(2, level);
            decimation.CollapseWithin(error);
            if (decimation._liveFaces > before * (1 - LeastSaving))
                continue;
            levels.Add((decimation.Snapshot(), error));
            before = decimation._liveFaces;
        }

        return [.. levels];
    }

    private int PlaceAt(int face, int corner) => _placeOf[_corners[3 * face + corner]];

    /// <summary>The unit normal and the area.</summary>
    private (Vector3 Normal, float Area) PlaneOf(int face)
    {
        var a = _points[PlaceAt(face, 0)];
        var cross = Vector3.Cross(_points[PlaceAt(face, 1)] - a, _points[PlaceAt(face, 2)] - a);
        float length = cross.Length();
        return length > 0 ? (cross / length, length / 2) : (Vector3.Zero, 0);
    }

    /// <summary>
    /// Finds the rims (edges of one triangle) and the seams (edges whose two triangles disagree about an end's normal or colour) and
    /// holds them in place with planes along them, and locks the ends of rims and of edges that more than two triangles share.
    /// </summary>
    private void MarkEdges()
    {
        var edges = _storage.Edges;
        for (int face = 0; face < _faceCount; face++)
        {
            for (int corner = 0; corner < 3; corner++)
            {
                var key = EdgeKey(PlaceAt(face, corner), PlaceAt(face, (corner + 1) % 3));
                edges[key] = edges.TryGetValue(key, out var known) ? known with { Second = face, Count = known.Count + 1 } : (face, -1, 1);
            }
        }

        foreach (var ((from, to), (first, second, count)) in edges)
        {
            if (count > 2)
            {
                (_isLocked[from], _isLocked[to]) = (true, true);
            }
            else if (count == 1)
            {
                (_isLocked[from], _isLocked[to]) = (true, true);
                HoldAlong(from, to, first);
            }
            else if (CornerOf(first, from) != CornerOf(second, from) || CornerOf(first, to) != CornerOf(second, to))
            {
                HoldAlong(from, to, first);
                HoldAlong(from, to, second);
            }
        }

        // Only now are the planes of the seams and rims in, which their costs need.
        _queue.EnqueueRange(edges.Where(edge => edge.Value.Count <= 2).Select(edge => Cheaper(edge.Key.Item1, edge.Key.Item2)));
    }

    /// <summary>
    /// Whether the triangles round a place fall apart into fans that meet only there, as where two parts touch at a point: moving it
    /// would drag one part along the other.
    /// </summary>
    private bool IsPinch(int place)
    {
        var faces = _facesAt[place];
        if (faces.Count < 2)
            return false;

        _around.Clear();
        _around.Add(faces[0]);
        for (int reached = 0; reached < _around.Count && _around.Count < faces.Count; reached++)
        {
            foreach (int face in faces)
            {
                if (!_around.Contains(face) && SharesAnEdgeAt(face, _around[reached], place))
                    _around.Add(face);
            }
        }

        return _around.Count < faces.Count;
    }

    private bool SharesAnEdgeAt(int face, int other, int place)
    {
        for (int corner = 0; corner < 3; corner++)
        {
            int at = PlaceAt(face, corner);
            if (at != place && CornerOf(other, at) >= 0)
                return true;
        }

        return false;
    }

    private static (int, int) EdgeKey(int a, int b) => a < b ? (a, b) : (b, a);

    /// <summary>The vertex at the given place of a triangle, or −1.</summary>
    private int CornerOf(int face, int place)
    {
        for (int corner = 0; corner < 3; corner++)
        {
            if (PlaceAt(face, corner) == place)
                return _corners[3 * face + corner];
        }

        return -1;
    }

    private void HoldAlong(int from, int to, int face)
    {
        var along = _points[to] - _points[from];
        var across = Vector3.Cross(along, PlaneOf(face).Normal);
        if (across.LengthSquared() is var length && length > 0)
        {
            var plane = Quadric.Plane(across / MathF.Sqrt(length), _points[from], SeamWeight * along.LengthSquared());
            (_quadrics[from], _quadrics[to]) = (_quadrics[from] + plane, _quadrics[to] + plane);
        }
    }

    /// <summary>An edge's collapse towards whichever end costs less; the other way is tried only when that one is refused.</summary>
    private (Candidate, double) Cheaper(int one, int other)
    {
        var (towardsOther, towardsOne) = (Cost(one, other), Cost(other, one));
        return towardsOther <= towardsOne
            ? (new Candidate(one, other, _versions[one], _versions[other], false), towardsOther)
            : (new Candidate(other, one, _versions[other], _versions[one], false), towardsOne);
    }

    /// <summary>The mean squared distance of the place that stays from the planes that both places have gathered.</summary>
    private double Cost(int from, int to) => (_quadrics[from] + _quadrics[to]).MeanAt(_points[to]);

    /// <summary>
    /// Collapses edges while the cheapest that keeps the shape strays no farther than the given share of the radius, and keeps the
    /// look within what that share allows.
    /// </summary>
    private void CollapseWithin(float error)
    {
        double most = Math.Pow(error * _radius, 2);
        (_mostTurn, _mostShift) = (NormalTurnPerError * error, ColorShiftPerError * error);
        foreach (var (candidate, cost) in _deferred)
            _queue.Enqueue(candidate, cost);
        _deferred.Clear();
        while (_queue.TryPeek(out var next, out double squaredError) && squaredError <= most && _liveFaces >= LeastTriangles)
        {
            _queue.Dequeue();
            var (from, to, fromVersion, toVersion, isSecondChoice) = next;
            if (_versions[from] != fromVersion || _versions[to] != toVersion)
                continue;
            bool keepsShape = CanCollapse(from, to);
            if (keepsShape && KeepsLook())
            {
                Collapse(from, to);
                continue;
            }

            if (keepsShape)
                _deferred.Add((next, squaredError));
            if (!isSecondChoice)
                _queue.Enqueue(next with { From = to, To = from, FromVersion = toVersion, ToVersion = fromVersion, IsSecondChoice = true },
                    Cost(to, from));
        }
    }

    private void Collapse(int from, int to)
    {
        foreach (var (vertex, heir) in _pairs)
        {
            var (turn, shift) = LookChange(vertex, heir);
            _turns[heir] = MathF.Max(_turns[heir], turn + _turns[vertex]);
            _shifts[heir] = MathF.Max(_shifts[heir], shift + _shifts[vertex]);
        }

        foreach (int face in _shared)
        {
            _isGone[face] = true;
            for (int corner = 0; corner < 3; corner++)
            {
                if (PlaceAt(face, corner) != from)
                    _facesAt[PlaceAt(face, corner)].Remove(face);
            }
        }

        foreach (int face in _around)
        {
            for (int corner = 3 * face; corner < 3 * face + 3; corner++)
            {
                if (_placeOf[_corners[corner]] == from)
                    _corners[corner] = HeirOf(_corners[corner]);
            }

            _facesAt[to].Add(face);
        }

        _liveFaces -= _shared.Count;
        _facesAt[from].Clear();
        _quadrics[to] += _quadrics[from];
        (_versions[from], _versions[to]) = (_versions[from] + 1, _versions[to] + 1);
        _isLocked[from] = true;
        MarkNeighbours(to);
        foreach (int neighbour in _neighbours)
        {
            var (candidate, cost) = Cheaper(neighbour, to);
            _queue.Enqueue(candidate, cost);
        }
    }

    private Mesh Snapshot()
    {
        var kept = _storage.Kept;
        Array.Fill(kept, -1, 0, _mesh.Positions.Length);
        var vertices = _storage.Vertices;
        vertices.Clear();
        var indices = new ushort[3 * _liveFaces];
        int next = 0;
        for (int face = 0; face < _faceCount; face++)
        {
            if (_isGone[face])
                continue;
            for (int corner = 3 * face; corner < 3 * face + 3; corner++)
            {
                int vertex = _corners[corner];
                if (kept[vertex] < 0)
                {
                    kept[vertex] = vertices.Count;
                    vertices.Add(vertex);
                }

                indices[next++] = (ushort)kept[vertex];
            }
        }

        var (positions, normals, colors) = (new Vector3[vertices.Count], new Vector3[vertices.Count], new Color[vertices.Count]);
        for (int i = 0; i < vertices.Count; i++)
            (positions[i], normals[i], colors[i]) = (_mesh.Positions[vertices[i]], _mesh.Normals[vertices[i]], _mesh.Colors[vertices[i]]);
        return new Mesh(positions, normals, colors, indices);
    }

    /// <summary>
    /// The working storage of one decimation, handed on to the next so that a board's meshes do not each grow their own. The arrays
    /// are at least as long as the mesh at hand needs; only their first places count.
    /// </summary>
    private sealed class Storage
    {
        public Dictionary<Vector3, int> Places { get; } = [];

        public Dictionary<(int, int), (int First, int Second, int Count)> Edges { get; } = [];

        public PriorityQueue<Candidate, double> Queue { get; } = new();

        public List<int> Shared { get; } = [];

        public List<int> Around { get; } = [];

        public List<int> Neighbours { get; } = [];

        public List<int> Vertices { get; } = [];

        public List<(int From, int To)> Pairs { get; } = [];

        public List<(Candidate Candidate, double Cost)> Deferred { get; } = [];

        public int[] PlaceOf { get; private set; } = [];

        public int[] Kept { get; private set; } = [];

        public int[] Corners { get; private set; } = [];

        public bool[] IsGone { get; private set; } = [];

        public Vector3[] Points { get; private set; } = [];

        public List<int>[] FacesAt { get; private set; } = [];

        public Quadric[] Quadrics { get; private set; } = [];

        public int[] Versions { get; private set; } = [];

        public bool[] IsLocked { get; private set; } = [];

        public int[] Marks { get; private set; } = [];

        public float[] Turns { get; private set; } = [];

        public float[] Shifts { get; private set; } = [];

        public int FaceCapacity => IsGone.Length;

        /// <summary>Grows the arrays to the mesh's vertices and triangles; every place of them is empty, as <see cref="Empty"/> leaves it.</summary>
        public void Fit(int vertices, int faces)
        {
            if (PlaceOf.Length < vertices)
            {
                (PlaceOf, Kept, Points, Quadrics) = (new int[vertices], new int[vertices], new Vector3[vertices], new Quadric[vertices]);
                (Versions, IsLocked, Marks) = (new int[vertices], new bool[vertices], new int[vertices]);
                (Turns, Shifts) = (new float[vertices], new float[vertices]);
                int had = FacesAt.Length;
                var facesAt = FacesAt;
                Array.Resize(ref facesAt, vertices);
                for (int place = had; place < vertices; place++)
                    facesAt[place] = [];
                FacesAt = facesAt;
            }

            if (IsGone.Length < faces)
                (Corners, IsGone) = (new int[3 * faces], new bool[faces]);
        }

        /// <summary>Clears what the last decimation left behind, keeping the room.</summary>
        public void Empty()
        {
            int places = Places.Count;
            Array.Clear(Quadrics, 0, places);
            Array.Clear(Versions, 0, places);
            Array.Clear(IsLocked, 0, places);
            Array.Clear(Marks, 0, places);
            for (int place = 0; place < places; place++)
                FacesAt[place].Clear();
            Array.Clear(IsGone);
            Places.Clear();
            Edges.Clear();
            Queue.Clear();
            Shared.Clear();
            Around.Clear();
            Neighbours.Clear();
            Vertices.Clear();
            Pairs.Clear();
            Deferred.Clear();
        }
    }

    /// <summary>A collapse of one place into another, as long as neither has changed since it was costed.</summary>
    private readonly record struct Candidate(int From, int To, int FromVersion, int ToVersion, bool IsSecondChoice);

    /// <summary>The sum of squared distances from some weighted planes, as a symmetric 4 × 4 matrix, and the sum of the weights.</summary>
    private readonly record struct Quadric(
        double Xx, double Xy, double Xz, double Yy, double Yz, double Zz, double X, double Y, double Z, double One, double Weight)
    {
        public static Quadric Plane(Vector3 normal, Vector3 through, float weight)
        {
            var (a, b, c) = ((double)normal.X, (double)normal.Y, (double)normal.Z);
            double d = -Vector3.Dot(normal, through);
            return new Quadric(a * a, a * b, a * c, b * b, b * c, c * c, a * d, b * d, c * d, d * d, 1) * weight;
        }

        public static Quadric operator +(in Quadric p, in Quadric q) => new(
            p.Xx + q.Xx, p.Xy + q.Xy, p.Xz + q.Xz, p.Yy + q.Yy, p.Yz + q.Yz, p.Zz + q.Zz, p.X + q.X, p.Y + q.Y, p.Z + q.Z, p.One + q.One,
            p.Weight + q.Weight);

        public static Quadric operator *(in Quadric q, double w) => new(
            q.Xx * w, q.Xy * w, q.Xz * w, q.Yy * w, q.Yz * w, q.Zz * w, q.X * w, q.Y * w, q.Z * w, q.One * w, q.Weight * w);

        public double MeanAt(Vector3 point)
        {
            var (x, y, z) = ((double)point.X, (double)point.Y, (double)point.Z);
            return Weight <= 0 ? 0 : Math.Max(0, (Xx * x * x) + (Yy * y * y) + (Zz * z * z) + (2 * ((Xy * x * y) + (Xz * x * z) + (Yz * y * z)))
                + (2 * ((X * x) + (Y * y) + (Z * z))) + One) / Weight;
        }
    }
}
