using Quendral3D.Engine.Models;

namespace Quendral3D.Workbench.Items;

/// <summary>Finds models that a player could not tell apart at a glance, by comparing thumbnails from three sides.</summary>
internal static class Lookalikes
{
    /// <summary>The share of their picture in which two models must differ.</summary>
    private const float LeastDifference = 0.12f;

    private const int ThumbnailPixels = 20;

    /// <summary>Colours closer than the first distance count as the same, and beyond the second as wholly different.</summary>
    private const float SameColour = 0.06f, OtherColour = 0.3f;

    private sealed record Thumbnail(Model Model, Vector4[] Pixels, float Coverage);

    /// <summary>The pairs among all models of which at least one is chosen.</summary>
    public static List<(string First, string Second, float Difference)> Find(List<Model> all, HashSet<Model> chosen)
    {
        var thumbnails = all.AsParallel().AsOrdered().Select(Take).ToArray();
        bool[] isChosen = [.. all.Select(chosen.Contains)];
        return
        [
            .. ParallelEnumerable.Range(0, all.Count).AsOrdered().Where(first => isChosen[first]).SelectMany(first =>
                Enumerable.Range(0, all.Count)
                    .Where(second => second > first || !isChosen[second])
                    .Select(second => (all[first].Name, all[second].Name, Difference(thumbnails[first], thumbnails[second])))
                    .Where(pair => pair.Item3 < LeastDifference)),
        ];
    }

    private static Thumbnail Take(Model model)
    {
        Vector4[] pixels =
        [
            .. ContactSheets.Views.SelectMany(view => ModelPainter.Paint(model, view, ThumbnailPixels, ModelBuilder.MaxLength).Chunk(4))
                .Select(rgba => new Vector4(new Vector3(rgba[0], rgba[1], rgba[2]) / 255, 0.5f) * rgba[3] / 255),
        ];
        return new Thumbnail(model, pixels, pixels.Sum(pixel => pixel.W * 2));
    }

    /// <summary>Exact only below the least difference, since most pairs can be dismissed early.</summary>
    private static float Difference(Thumbnail a, Thumbnail b)
    {
        float coverage = Math.Max(a.Coverage, b.Coverage), differing = Math.Abs(a.Coverage - b.Coverage);
        if (differing > 2 * LeastDifference * coverage)
            return 1;

        differing = 0;
        for (int index = 0; index < a.Pixels.Length && differing < LeastDifference * coverage + 1; index++)
            differing += Math.Clamp((Vector4.Distance(a.Pixels[index], b.Pixels[index]) - SameColour) / (OtherColour - SameColour), 0, 1);
        return differing / coverage;
    }
}
