namespace Quendral3D.Engine.Models;

/// <summary>
/// Coloured triangles in the game's left-handed space (x right, y up, z away). A triangle's outward normal is
/// cross(b − a, c − a). A mesh never changes once it is built.
/// </summary>
public sealed class Mesh(Vector3[] positions, Vector3[] normals, Color[] colors, ushort[] indices)
{
    /// <summary>How far, in pixels, a copy drawn in place of the whole mesh may stray from it on screen.</summary>
    public const float UnseenErrorPixels = 1;

    private Mesh? _coarse;
    private (Mesh Mesh, float Error)[]? _simpler;
    private int _isSimplifying;

    public Vector3[] Positions { get; } = positions;

    public Vector3[] Normals { get; } = normals;

    public Color[] Colors { get; } = colors;

    public ushort[] Indices { get; } = indices;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// The same shape snapped to a few cells across, for shadows, which are blurred anyway. It is built on whichever thread asks
    /// first, so that a board's models can have theirs made on the cores that build them; threads that ask at once all get the one
    /// that is kept. Once made it is read without a lambda, whose delegate would be garbage at each of the hundreds of asks that a
    /// drawing of the shadows makes.
    /// </summary>
    public Mesh Coarse => Volatile.Read(ref _coarse) ?? LazyInitializer.EnsureInitialized(ref _coarse, () => Coarsening.Coarsen(this));

    /// <summary>
    /// Copies with ever fewer triangles, finest first, each with how far it strays from this mesh as a share of the radius; like
    /// <see cref="Coarse"/>, they are made by whichever thread asks first.
    /// </summary>
    public (Mesh Mesh, float Error)[] Simpler =>
        Volatile.Read(ref _simpler) ?? LazyInitializer.EnsureInitialized(ref _simpler, () => Decimation.Simplify(this));

    /// <summary>True once the copies are made, so that asking for <see cref="Simpler"/> no longer makes them on the asking thread.</summary>
    public bool HasSimpler => Volatile.Read(ref _simpler) is not null;

    /// <summary>
    /// The copy to draw at the given radius on screen in pixels: the simplest whose errors stay out of sight. Until the copies are
    /// ready, which the first ask sets going on a background core so that a level starts as soon as its models are built, it is the
    /// whole mesh.
    /// </summary>
    public Mesh ForRadius(float pixels)
    {
        var simpler = Volatile.Read(ref _simpler);
        if (simpler is null)
        {
            if (Interlocked.Exchange(ref _isSimplifying, 1) == 0)
                ThreadPool.QueueUserWorkItem(mesh => _ = mesh.Simpler, this, preferLocal: false);
            return this;
        }

        for (int i = simpler.Length - 1; i >= 0; i--)
        {
            if (simpler[i].Error * pixels <= UnseenErrorPixels)
                return simpler[i].Mesh;
        }

        return this;
    }
}
