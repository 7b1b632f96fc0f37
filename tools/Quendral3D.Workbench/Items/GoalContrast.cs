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

    /// <summary>One line for each goal that its heap hides.</summary>
    public static IEnumerable<string> Doubts(LevelDesignDTO design, Func<PairMatchItemTypes, Model> model)
    {
        var colours = new Dictionary<PairMatchItemTypes, float[]>();
        float[] ColoursOf(PairMatchItemTypes kind) => colours.TryGetValue(kind, out var known) ? known : colours[kind] = Lookalikes.Colours(model(kind));

        foreach (var level in design.levelConfigs)
        {
            var heap = level.goalItems.Concat(level.scriptedItems).ToList();
            foreach (var goal in level.goalItems.Distinct())
            {
                int main = Array.IndexOf(ColoursOf(goal), ColoursOf(goal).Max());
                var rest = heap.Where(kind => kind != goal).ToList();
                int[] alike = [main, .. Neighbours.SelectMany(pair => (int)pair.Item1 == main ? [(int)pair.Item2] : (int)pair.Item2 == main ? [(int)pair.Item1] : Array.Empty<int>())];
                float share = rest.Count == 0 ? 0 : rest.Average(kind => alike.Sum(colour => ColoursOf(kind)[colour]));
                if (share >= MostOfHeap)
                    yield return $"level {level.level}: {goal} is {(PairMatchTags)main} as is {share * 100:0}% of the rest of its heap";
            }
        }
    }
}
