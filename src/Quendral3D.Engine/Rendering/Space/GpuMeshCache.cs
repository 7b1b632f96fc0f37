using System.Runtime.CompilerServices;
using Quendral3D.Engine.Models;

namespace Quendral3D.Engine;

/// <summary>
/// Uploads meshes on first use and lets go of those that have not been drawn for a while, and at once of those whose mesh nobody
/// holds any more. It holds the meshes only weakly: a still heap is not drawn for minutes, yet its meshes are needed again the
/// moment it moves, while the meshes of a level long left, and of models the library has forgotten, would otherwise stay for good.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int KeptUnused = 200;
    private const int IdleFrames = 600;
    private const int FramesBetweenSweeps = 60;

    private readonly ConditionalWeakTable<Mesh, Entry> _entries = [];
    private readonly List<(WeakReference<Mesh> Mesh, Entry Entry)> _uploaded = [];
    private long _sweptFrame;

    public int Count => _uploaded.Count;

    public GpuMesh Whole(Mesh mesh) => EntryOf(mesh).Whole ??= new GpuMesh(mesh);

    public GpuMesh Coarse(Mesh mesh) => EntryOf(mesh).Coarse ??= new GpuMesh(mesh.Coarse);

    public void Trim()
    {
        if (Time.FrameCount - _sweptFrame < FramesBetweenSweeps)
            return;

        _sweptFrame = Time.FrameCount;
        bool isCrowded = _uploaded.Count > KeptUnused;
        _uploaded.RemoveAll(uploaded =>
        {
            bool isHeld = uploaded.Mesh.TryGetTarget(out var mesh);
            if (isHeld && !(isCrowded && Time.FrameCount - uploaded.Entry.LastUsedFrame > IdleFrames))
                return false;

            if (isHeld)
                _entries.Remove(mesh!);
            uploaded.Entry.Dispose();
            return true;
        });
    }

    public void Dispose()
    {
        foreach (var (_, entry) in _uploaded)
            entry.Dispose();
        _uploaded.Clear();
        _entries.Clear();
    }

    private Entry EntryOf(Mesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            _entries.Add(mesh, entry = new Entry());
            _uploaded.Add((new WeakReference<Mesh>(mesh), entry));
        }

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
