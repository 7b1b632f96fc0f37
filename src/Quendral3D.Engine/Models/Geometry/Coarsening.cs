namespace Quendral3D.Engine.Models;

/// <summary>Snaps a mesh to a coarse grid, merging the vertices in each cell and dropping the triangles that collapse.</summary>
internal static class Coarsening
{
    /// <summary>Cells across the mesh's bounding sphere: a blurred shadow of the result looks the same as the whole mesh's.</summary>
    private const float Cells = 5;

    public static Mesh Coarsen(Mesh mesh)
    {
        float cellsPerUnit = Cells / (2 * MeshBounds.RadiusOf(mesh));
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
}
