using Quendral3D.Engine.Models;
using Quendral3D.Game.Puzzle;

namespace Quendral3D.Workbench.Items;

/// <summary>Finds scripted levels whose heap is mostly the colour of one of their goals, so that the goal melts into it.</summary>
internal static class GoalContrast
{
    /// <summary>A goal is lost once a fifth of the rest of the heap shows its main colour.</summary>
    public const float MostOfHeap = 0.2f;

    /// <summary>Colours that run together in a heap at a glance, each way round.</summary>
    private static readonly (PairMatchTags, PairMatchTags)[] Neighbours =
        [(PairMatchTags.Purple, PairMatchTags.Pink), (PairMatchTags.Orange, PairMatchTags.Yellow), (PairMatchTags.Brown, PairMatchTags.Tan),
        (PairMatchTags.Grey, PairMatchTags.White)];

    /// <summary>The colour and those that run into it.</summary>
    private static int[] Alike(int colour) =>
    [
        colour,
        .. Neighbours.Where(pair => (int)pair.Item1 == colour).Select(pair => (int)pair.Item2),
        .. Neighbours.Where(pair => (int)pair.Item2 == colour).Select(pair => (int)pair.Item1),
    ];

    /// <summary>One line for each goal that its heap hides.</summary>
    public static IEnumerable<string> Doubts(LevelDesignDTO design, Func<PairMatchItemTypes, Model> model)
    {
        var colours = new Dictionary<PairMatchItemTypes, float[]>();
        float[] ColoursOf(PairMatchItemTypes kind) => colours.TryGetValue(kind, out var known) ? known : colours[kind] = Lookalikes.Colours(model(kind));
        return design.levelConfigs.SelectMany(level => level.goalItems.Distinct().Select(goal => Doubt(level, goal, ColoursOf)).OfType<string>());
    }

    private static string? Doubt(LevelConfig level, PairMatchItemTypes goal, Func<PairMatchItemTypes, float[]> coloursOf)
    {
        int main = Array.IndexOf(coloursOf(goal), coloursOf(goal).Max());
        var alike = Alike(main);
        float ShareOf(PairMatchItemTypes kind) => alike.Sum(colour => coloursOf(kind)[colour]);
        List<PairMatchItemTypes> rest = [.. level.goalItems.Concat(level.scriptedItems).Where(kind => kind != goal)];
        float share = rest.Count == 0 ? 0 : rest.Average(ShareOf);
        if (share < MostOfHeap)
            return null;

        // Only the other kinds are free to change, the goals being the point of the level.
        var worst = level.scriptedItems.DefaultIfEmpty(goal).MaxBy(kind => ShareOf(kind) * rest.Count(other => other == kind));
        return $"level {level.level}: {goal} is {(PairMatchTags)main} as is {share * 100:0}% of the rest of its heap, most of all {worst}";
    }
}
