using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Quendral3D.Engine.Models;

namespace Quendral3D.Tests;

/// <summary>The coarser copies that a model is drawn with when it is small on the picture.</summary>
public class DecimationTests
{
    private static Mesh Build(string text) => new RecipeBook([("items/test.items", text)]).Build("A").Mesh;

    /// <summary>Edges by the places of their ends, with how many triangles share each.</summary>
    private static Dictionary<(Vector3, Vector3), int> Edges(Mesh mesh)
    {
        Dictionary<(Vector3, Vector3), int> edges = [];
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            for (int corner = 0; corner < 3; corner++)
            {
                var (a, b) = (mesh.Positions[mesh.Indices[i + corner]], mesh.Positions[mesh.Indices[i + (corner + 1) % 3]]);
                var key = a.X < b.X || (a.X == b.X && (a.Y < b.Y || (a.Y == b.Y && a.Z < b.Z))) ? (a, b) : (b, a);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }

        return edges;
    }

    /// <summary>A ball's highlight moves with the slightest turn of its normals, so only the copies drawn a few pixels across lose much.</summary>
    [Fact]
    public void ABallLosesTrianglesCopyByCopyButStaysClosedRoundAndFacingOut()
    {
        var ball = Build("A: ball 40 white");

        var copies = ball.Simpler;
        Assert.NotEmpty(copies);
        Assert.True(copies[^1].Mesh.TriangleCount < ball.TriangleCount, $"{copies[^1].Mesh.TriangleCount} of {ball.TriangleCount}");
        Assert.All(copies.Zip(copies.Skip(1)), pair =>
        {
            Assert.True(pair.Second.Mesh.TriangleCount < pair.First.Mesh.TriangleCount);
            Assert.True(pair.Second.Error > pair.First.Error);
        });
        Assert.All(copies, copy =>
        {
            var mesh = copy.Mesh;
            Assert.All(Edges(mesh).Values, sharing => Assert.Equal(2, sharing));
            for (int i = 0; i < mesh.Indices.Length; i += 3)
            {
                var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
                Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) > 0, "a triangle faces inwards");
            }

            // Every corner is one of the ball's own, normal and all, so the copy is shaded as the ball is.
            var whole = ball.Positions.Zip(ball.Normals).ToHashSet();
            Assert.All(mesh.Positions.Zip(mesh.Normals), vertex => Assert.Contains(vertex, whole));
        });
    }

    [Fact]
    public void PaintKeepsItsOutlineAndColourInEveryCopy()
    {
        var painted = Build("A: ball 40 white @7,7,7; dot 12 #f00 @7,7");
        var outline = Edges(painted).Where(edge => edge.Value == 1).Select(edge => edge.Key).ToHashSet();
        Assert.NotEmpty(outline);

        Assert.NotEmpty(painted.Simpler);
        Assert.All(painted.Simpler, copy =>
        {
            Assert.Equal(outline, Edges(copy.Mesh).Where(edge => edge.Value == 1).Select(edge => edge.Key).ToHashSet());
            var red = copy.Mesh.Positions.Where((_, index) => copy.Mesh.Colors[index].G == 0).ToList();
            Assert.All(red, point => Assert.InRange(point.Z, -0.51f, -0.47f));
        });
    }

    [Fact]
    public void TheCopyDrawnIsTheSimplestWhoseErrorStaysBelowAPixelAndTheWholeMeshWhenLarge()
    {
        var ball = Build("A: ball 40 white");
        var copies = ball.Simpler;

        Assert.Same(ball, ball.ForRadius(10_000));
        Assert.Same(ball, ball.ForRadius(float.PositiveInfinity));
        int before = ball.TriangleCount + 1;
        foreach (float pixels in new[] { 300f, 100, 50, 25, 5 })
        {
            var drawn = ball.ForRadius(pixels);
            Assert.True(drawn.TriangleCount <= before, $"{drawn.TriangleCount} triangles at {pixels} pixels");
            before = drawn.TriangleCount;
            if (drawn != ball)
                Assert.True(copies.Single(copy => copy.Mesh == drawn).Error * pixels <= Mesh.UnseenErrorPixels);
            if (Array.FindLastIndex(copies, copy => copy.Mesh == drawn) + 1 is var coarser && coarser < copies.Length)
                Assert.True(copies[coarser].Error * pixels > Mesh.UnseenErrorPixels, $"a simpler copy would do at {pixels} pixels");
        }
    }

    /// <summary>
    /// The oil barrel's ribs stand out by less than a pixel at the size a board draws it, about 40 pixels from its middle to its rim,
    /// and so pass for no shape at all; yet they catch the light in white rings, which the copy drawn at that size must keep.
    /// </summary>
    [Fact]
    public void TheCopyDrawnAtItsSizeKeepsRibsThatOnlyTheLightShows()
    {
        const int Radius = 40;
        var barrel = ModelLibrary.Get("OilBarrel");
        _ = barrel.Mesh.Simpler;
        var drawn = barrel.Mesh.ForRadius(Radius);

        var view = ModelPainter.Turn(20, 25);
        byte[] whole = ModelPainter.Paint(barrel, view, 2 * Radius), copy = ModelPainter.Paint(barrel with { Mesh = drawn }, view, 2 * Radius);
        int changed = Enumerable.Range(0, 4 * Radius * Radius)
            .Count(pixel => Enumerable.Range(0, 3).Any(channel => Math.Abs(whole[pixel * 4 + channel] - copy[pixel * 4 + channel]) > 32));
        Assert.True(changed < 40, $"{changed} pixels change with {drawn.TriangleCount} of {barrel.Mesh.TriangleCount} triangles");
    }

    [Fact]
    public void ASmallMeshHasNoCopies() =>
        Assert.Empty(new Mesh([new(-1, 0, 0), new(0, 1, 0), new(1, 0, 0)], new Vector3[3], new Color[3], [0, 1, 2]).Simpler);

    /// <summary>
    /// Copies of every shipped model, made on several cores at once, so that working storage passes between models of every size,
    /// come out exactly as they did when each mesh had storage of its own.
    /// </summary>
    [Fact]
    public void EveryShippedModelsCopiesAreAsTheyWere()
    {
        var meshes = ModelLibrary.Book.Recipes.Select(recipe => recipe.Name).Order(StringComparer.Ordinal)
            .Select(name => ModelLibrary.Get(name).Mesh).ToList();
        var copies = new (Mesh Mesh, float Error)[meshes.Count][];
        Parallel.For(0, meshes.Count, i => copies[i] = Decimation.Simplify(meshes[i]));

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (mesh, error) in copies.SelectMany(copy => copy))
        {
            hash.AppendData(BitConverter.GetBytes(error));
            hash.AppendData(MemoryMarshal.AsBytes(mesh.Positions.AsSpan()));
            hash.AppendData(MemoryMarshal.AsBytes(mesh.Normals.AsSpan()));
            hash.AppendData(MemoryMarshal.AsBytes(mesh.Colors.AsSpan()));
            hash.AppendData(MemoryMarshal.AsBytes(mesh.Indices.AsSpan()));
        }

        // A recipe change changes the copies too: the message carries the new hash to put here.
        string made = Convert.ToHexString(hash.GetHashAndReset());
        Assert.True(made == "4184BF2185998C73CB6F2B1B21AB58B1CFBFCCD8B4201A3A51B539324463B885", $"The copies are not as they were; their hash is now {made}.");
    }

    /// <summary>Each drawing of a heap asks every toy for its copies and for its shadow's mesh: once made, asking leaves no garbage.</summary>
    [Fact]
    public void AskingForCopiesOnceMadeLeavesNoGarbage()
    {
        var ball = Build("A: ball 40 white");
        long bytes = 0;
        for (int round = 0; round < 2; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
                _ = (ball.Simpler, ball.Coarse, ball.ForRadius(5));
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void AMeshIsDrawnWholeUntilItsCopiesAreReady()
    {
        var ball = Build("A: ball 40 white");

        Assert.Same(ball, ball.ForRadius(5));
        Assert.NotEmpty(ball.Simpler);
        Assert.Same(ball.Simpler[^1].Mesh, ball.ForRadius(5));
    }
}
