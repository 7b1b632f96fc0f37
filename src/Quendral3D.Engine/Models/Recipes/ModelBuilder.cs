/*
 * Turns a recipe into a finished mesh and hull in steps whose order matters: parse, measure,
 * assemble, centre and mirror, weld, scale. Assembly may run twice, the second time with a
 * tolerance worked out from the first triangle count. Until Weld the geometry is a flat list with
 * three vertices to a triangle; after it, an indexed mesh whose positions are scaled in place.
 */
namespace Quendral3D.Engine.Models;

/// <summary>Builds a recipe into a model: centred, brought to the common size, and within the triangle budget where it can be.</summary>
internal static class ModelBuilder
{
    public const float MaxLength = 1.3f;

    private const int TriangleBudget = 1800;
    private const int MaxTriangles = 8000;
    private const float FineTolerance = 0.0045f;
    private const float CoarsestTolerance = 0.012f;

    public static Model Build(RecipeBook book, Recipe recipe)
    {
        using var workspace = Workspace.Lease();
        var parts = RecipeParser.Parse(book, recipe);
        float size = Assembler.Measure(parts);
        // Written as a negation so that a NaN size is refused along with zero.
        if (!(size > 0))
            throw recipe.Fault("has no solid part");

        var triangles = Assembler.Assemble(parts, size, FineTolerance);
        // With 2700 triangles the excess is 1.5 and the new tolerance 0.0045 * 1.5 * 1.4 =
        // 0.00945. From about 1.9 times the budget the cap of 0.012 applies, so the second result
        // may still exceed the budget.
        if (triangles.Count / 3f / TriangleBudget is > 1 and var excess)
            triangles = Assembler.Assemble(parts, size, Math.Min(FineTolerance * excess * 1.4f, CoarsestTolerance));
        if (triangles.Count / 3 > MaxTriangles)
            throw recipe.Fault($"{triangles.Count / 3} triangles are too many; use fewer parts");

        // Recipes are written with z towards the viewer; in the game's space it points away.
        Polygons.Transform(triangles, Matrix4x4.CreateTranslation(-Bounds.Of(triangles).Centre) * Matrix4x4.CreateScale(1, 1, -1));
        var mesh = Weld(triangles);
        var extremes = Hulls.Extremes(mesh.Positions);
        float scale = CommonScale(extremes);
        foreach (ref var position in mesh.Positions.AsSpan())
            position *= scale;
        return new Model(recipe.Name, mesh, Hulls.FromExtremes(Array.ConvertAll(extremes, point => point * scale)));
    }

    /// <summary>A ball becomes 1 across; slimmer shapes grow to look as large, until they reach the length limit.</summary>
    private static float CommonScale(Vector3[] extremes)
    {
        var size = Bounds.Of(extremes).Size;
        float[] sides = [size.X, size.Y, size.Z];
        Array.Sort(sides);
        // The exponents add up to 1, so a ball of width d has bulk d. A flat shape has bulk 0,
        // which makes 1 / bulk infinite and leaves the scale to the length limit.
        float bulk = MathF.Pow(sides[0], 0.1f) * MathF.Pow(sides[1] * sides[2], 0.45f), length = 0;
        foreach (var from in extremes)
        {
            foreach (var to in extremes)
                length = Math.Max(length, Vector3.DistanceSquared(from, to));
        }

        return Math.Min(1 / bulk, MaxLength / MathF.Sqrt(length));
    }

    private static Mesh Weld(List<Vertex> triangles)
    {
        var known = Workspace.TakeWelded();
        ushort[] indices = new ushort[triangles.Count];
        for (int index = 0; index < indices.Length; index++)
        {
            // The mesh keeps neither value, so clearing them lets vertices that differ only there
            // merge.
            var vertex = triangles[index] with { Along = 0, Around = 0 };
            // A new vertex gets the count before its insertion as index, so the dictionary must
            // start empty. MaxTriangles keeps the count within a ushort.
            if (!known.TryGetValue(vertex, out indices[index]))
                known[vertex] = indices[index] = (ushort)known.Count;
        }

        var mesh = new Mesh(new Vector3[known.Count], new Vector3[known.Count], new Color[known.Count], indices);
        foreach (var (vertex, index) in known)
            (mesh.Positions[index], mesh.Normals[index], mesh.Colors[index]) = (vertex.Position, vertex.Normal, vertex.Color);
        return mesh;
    }
}
