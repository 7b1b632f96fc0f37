using Quendral3D.Engine.Models;

namespace Quendral3D.Engine;

/// <summary>Uploads meshes on first use and lets go of those that have not been drawn for a while.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int KeptUnused = 200;
    private const int IdleFrames = 600;

    /// <summary>Shadows are blurred, so a mesh snapped to this many cells across casts the same one for a fraction of the work.</summary>
    private const float ShadowCells = 5;

    private readonly Dictionary<Mesh, Entry> _entries = [];

    public GpuMesh Whole(Mesh mesh) => EntryOf(mesh).Whole ??= new GpuMesh(mesh);

    public GpuMesh Coarse(Mesh mesh) => EntryOf(mesh).Coarse ??= new GpuMesh(Coarsen(mesh));

    public void Trim()
    {
        if (_entries.Count <= KeptUnused)
            return;

        foreach (var (mesh, entry) in _entries)
        {
            if (Time.FrameCount - entry.LastUsedFrame > IdleFrames && _entries.Remove(mesh))
                entry.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Dispose();
        _entries.Clear();
    }

    private static Mesh Coarsen(Mesh mesh)
    {
        float cellsPerUnit = ShadowCells / (2 * MeshBounds.RadiusOf(mesh));
        Dictionary<Vector3, ushort> cells = [];
        List<Vector4> sums = [];
        var cellOf = Array.ConvertAll(mesh.Positions, point =>
        {
            if (cells.TryAdd(Vector3.Round(point * cellsPerUnit), (ushort)cells.Count))
                sums.Add(Vector4.Zero);
            ushort cell = cells[Vector3.Round(point * cellsPerUnit)];
            sums[cell] += new Vector4(point, 1);
            return cell;
        });

        HashSet<(ushort, ushort, ushort)> seen = [];
        List<ushort> indices = [];
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (cellOf[mesh.Indices[i]], cellOf[mesh.Indices[i + 1]], cellOf[mesh.Indices[i + 2]]);
            if (a != b && b != c && c != a && !seen.Contains((b, c, a)) && !seen.Contains((c, a, b)) && seen.Add((a, b, c)))
                indices.AddRange(a, b, c);
        }

        return new Mesh([.. sums.Select(sum => sum.AsVector3() / sum.W)], new Vector3[sums.Count], new Color[sums.Count], [.. indices]);
    }

    private Entry EntryOf(Mesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
            _entries[mesh] = entry = new Entry();
        entry.LastUsedFrame = Time.FrameCount;
        return entry;
    }

    private sealed class Entry : IDisposable
    {
        public GpuMesh? Whole { get; set; }

        public GpuMesh? Coarse { get; set; }

        public long LastUsedFrame { get; set; }

        public void Dispose()
        {
            Whole?.Dispose();
            Coarse?.Dispose();
        }
    }
}
