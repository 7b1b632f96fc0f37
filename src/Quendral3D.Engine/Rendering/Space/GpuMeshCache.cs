using System.Runtime.CompilerServices;
using Quendral3D.Engine.Models;

namespace Quendral3D.Engine;

/// <summary>
/// Uploads meshes on first use and lets go of those that have not been drawn for a while, and at once of those whose mesh nobody
/// holds any more. It holds the meshes only weakly: a still heap is not drawn for minutes, yet its meshes are needed again the
/// moment it moves, while the meshes of a level long left, and of models the library has forgotten, would otherwise stay for good.
/// A mesh's coarser copies are uploaded with it and go with it; one that its mesh is still drawn without, such as the whole mesh of
/// a toy that was drawn whole only until its copies were ready, goes once it has been passed over for a while. When there are many,
/// those not drawn since the scene that is open began go first: they belong to a level left, whose models the library may still keep.
/// Uploads keep to the frame's budget: a mesh that must wait is drawn meanwhile with another copy of it that is uploaded already, or
/// with its coarsest. A mesh whose copies are still being made has none to stand in for it, and goes whole at once.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int KeptUnused = 200;
    private const int IdleFrames = 600;

    /// <summary>How long a copy may go undrawn while its mesh is drawn in another; a toy that grows again uploads it anew.</summary>
    private const int PassedOverFrames = 120;
    private const int FramesBetweenSweeps = 60;

    private readonly ConditionalWeakTable<Mesh, Entry> _entries = [];
    private readonly List<(WeakReference<Mesh> Mesh, Entry Entry)> _uploaded = [];
    private long _sweptFrame;
    private long _scene = -1;
    private long _sceneStartFrame;

    /// <summary>How many meshes are uploaded, copies included.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            foreach (var (_, entry) in _uploaded)
                count += entry.Count;
            return count;
        }
    }

    /// <summary>True once a model has been drawn with another copy than its own, since <see cref="BeginDrawing"/>.</summary>
    public bool HasStoodIn { get; private set; }

    public void BeginDrawing() => HasStoodIn = false;

    /// <summary>The upload of the copy of the mesh to draw at the given radius on screen in pixels, or of one standing in for it.</summary>
    public GpuMesh ForRadius(Mesh mesh, float pixels)
    {
        var entry = EntryOf(mesh);
        var drawn = mesh.ForRadius(pixels);
        int level = LevelOf(mesh, drawn);
        if (entry.Uploaded(level) is { } uploaded)
            return uploaded;
        // Until its copies are made in the background, a mesh has nothing to stand in for it but a copy made here and now, which
        // would stall the frame far longer than the upload: so a level's first drawing uploads its meshes whole, beyond the budget.
        if (Uploads.CanUpload || !mesh.HasSimpler)
            return entry.Upload(level, drawn);

        HasStoodIn = true;
        return entry.NearestUploaded(level) ?? entry.Upload(mesh.Simpler.Length, mesh.Simpler is [.., var coarsest] ? coarsest.Mesh : mesh);
    }

    /// <summary>
    /// Keeps the copy to draw at the given radius as if drawn: a picture drawn again in parts leaves most of its models as they were
    /// drawn, and their copies must stay for its next drawing whole.
    /// </summary>
    public void Keep(Mesh mesh, float pixels)
    {
        var entry = EntryOf(mesh);
        var drawn = mesh.ForRadius(pixels);
        entry.Uploaded(LevelOf(mesh, drawn));
    }

    /// <summary>Uploads, within the frame's budget, the copy to draw at the given radius; false when it must wait further.</summary>
    public bool Prepare(Mesh mesh, float pixels)
    {
        var entry = EntryOf(mesh);
        var drawn = mesh.ForRadius(pixels);
        int level = LevelOf(mesh, drawn);
        if (entry.Uploaded(level) is not null)
            return true;
        if (!Uploads.CanUpload)
            return false;

        entry.Upload(level, drawn);
        return true;
    }

    /// <summary>
    /// Called after each drawing, and by each picture in a frame that leaves it as it was, so that the first frame of a scene marks
    /// where the scene began.
    /// </summary>
    public void Trim()
    {
        if (_scene != Scenes.Opened)
            (_scene, _sceneStartFrame) = (Scenes.Opened, Time.FrameCount);

        // The frame after a scene's first call sweeps at once, so that a level left lets go of its uploads without delay.
        bool isNewSceneSweep = _sweptFrame <= _sceneStartFrame && Time.FrameCount > _sceneStartFrame;
        if (!isNewSceneSweep && Time.FrameCount - _sweptFrame < FramesBetweenSweeps)
            return;

        _sweptFrame = Time.FrameCount;
        bool isCrowded = Count > KeptUnused;
        // A plain loop rather than a predicate, which would make a closure at every sweep.
        int kept = 0;
        for (int i = 0; i < _uploaded.Count; i++)
        {
            if (Keeps(_uploaded[i], isCrowded))
                _uploaded[kept++] = _uploaded[i];
        }

        if (kept == _uploaded.Count)
            return;

        _uploaded.RemoveRange(kept, _uploaded.Count - kept);
        NativeHeap.TrimSoon();
    }

    public void Dispose()
    {
        foreach (var (_, entry) in _uploaded)
            entry.Dispose();
        _uploaded.Clear();
        _entries.Clear();
    }

    /// <summary>
    /// 0 for the whole mesh, else 1 + the place of the copy among its coarser copies. A plain loop, as a lambda here would cost a
    /// closure for each toy at each drawing.
    /// </summary>
    private static int LevelOf(Mesh mesh, Mesh drawn)
    {
        if (drawn == mesh)
            return 0;

        var simpler = mesh.Simpler;
        for (int i = 0; i < simpler.Length; i++)
        {
            if (simpler[i].Mesh == drawn)
                return i + 1;
        }

        return 0;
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

    /// <summary>Lets go of the uploads of a mesh that nobody holds, or that went undrawn for long when there are many.</summary>
    private bool Keeps((WeakReference<Mesh> Mesh, Entry Entry) uploaded, bool isCrowded)
    {
        bool isHeld = uploaded.Mesh.TryGetTarget(out var mesh);
        long lastUsed = uploaded.Entry.LastUsedFrame;
        if (isHeld && !(isCrowded && (Time.FrameCount - lastUsed > IdleFrames || lastUsed < _sceneStartFrame)))
        {
            uploaded.Entry.ForgetPassedOver();
            return true;
        }

        if (isHeld)
            _entries.Remove(mesh!);
        uploaded.Entry.Dispose();
        return false;
    }

    private sealed class Entry : IDisposable
    {
        /// <summary>The whole mesh first, then its copies, finest first, each with the frame it was last drawn in.</summary>
        private (GpuMesh? Upload, long LastUsedFrame)[] _levels = [];

        public long LastUsedFrame { get; set; }

        public int Count
        {
            get
            {
                int count = 0;
                foreach (var (upload, _) in _levels)
                    count += upload is null ? 0 : 1;
                return count;
            }
        }

        public GpuMesh? Uploaded(int level)
        {
            if (level >= _levels.Length || _levels[level].Upload is not { } upload)
                return null;

            _levels[level].LastUsedFrame = LastUsedFrame;
            return upload;
        }

        public GpuMesh Upload(int level, Mesh drawn)
        {
            if (level >= _levels.Length)
                Array.Resize(ref _levels, level + 1);
            _levels[level].LastUsedFrame = LastUsedFrame;
            return _levels[level].Upload ??= Uploads.Timed(() => new GpuMesh(drawn));
        }

        /// <summary>The uploaded copy nearest in detail to the given one, the coarser first.</summary>
        public GpuMesh? NearestUploaded(int level)
        {
            for (int step = 1; step < _levels.Length + level; step++)
            {
                var upload = Uploaded(level + step) ?? (level >= step ? Uploaded(level - step) : null);
                if (upload is not null)
                    return upload;
            }

            return null;
        }

        /// <summary>Lets go of the copies that have not been drawn for a while although the mesh has, in another copy.</summary>
        public void ForgetPassedOver()
        {
            for (int i = 0; i < _levels.Length; i++)
            {
                if (_levels[i].Upload is { } upload && LastUsedFrame - _levels[i].LastUsedFrame > PassedOverFrames)
                {
                    upload.Dispose();
                    _levels[i] = default;
                }
            }
        }

        public void Dispose()
        {
            foreach (var (upload, _) in _levels)
                upload?.Dispose();
            _levels = [];
        }
    }
}
