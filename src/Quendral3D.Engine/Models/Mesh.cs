namespace Quendral3D.Engine.Models;

/// <summary>
/// Coloured triangles in the game's left-handed space (x right, y up, z away). A triangle's outward normal is
/// cross(b − a, c − a). A mesh never changes once it is built.
/// </summary>
public sealed class Mesh(Vector3[] positions, Vector3[] normals, Color[] colors, ushort[] indices)
{
    private Mesh? _coarse;

    public Vector3[] Positions { get; } = positions;

    public Vector3[] Normals { get; } = normals;

    public Color[] Colors { get; } = colors;

    public ushort[] Indices { get; } = indices;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// The same shape snapped to a few cells across, for shadows, which are blurred anyway. It is built on whichever thread asks
    /// first, so that a board's models can have theirs made on the cores that build them; threads that ask at once all get the one
    /// that is kept.
    /// </summary>
    public Mesh Coarse => LazyInitializer.EnsureInitialized(ref _coarse, () => Coarsening.Coarsen(this));
}
