using Quendral3D.Engine.Models;

namespace Quendral3D.Engine;

/// <summary>Uploads meshes on first use and lets go of those that have not been drawn for a while.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int KeptUnused = 200;
    private const int IdleFrames = 600;

    private readonly Dictionary<Mesh, Entry> _entries = [];

    public GpuMesh Whole(Mesh mesh) => EntryOf(mesh).Whole ??= new GpuMesh(mesh);

    public GpuMesh Coarse(Mesh mesh) => EntryOf(mesh).Coarse ??= new GpuMesh(mesh.Coarse);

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
