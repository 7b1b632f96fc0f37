using System.Collections.Concurrent;
using Quendral3D.Engine.Models;
using Quendral3D.Game.Puzzle;

namespace Quendral3D.Workbench.Items;

/// <summary>Checks the item recipes and renders them on contact sheets.</summary>
internal static class ItemsCommand
{
    private const int HeavyTriangles = 3000;

    /// <summary>The look-alikes that can meet, likeliest first, drawn side by side for a look, this many to a page.</summary>
    private const int SheetPairs = 20;

    public static Command Command { get; } =
        new("items", "OUT [FROM TO | KIND...] [--blind SEED]", "checks the item recipes and draws contact sheets of them", Run);

    private static CommandResult Run(string[] args)
    {
        var (folder, kinds, blindSeed) = ReadArguments(args);
        var catalogue = ItemCatalogue.Load();
        var faults = new ConcurrentBag<RecipeException>([.. ModelLibrary.Book.Faults, .. catalogue.Faults]);
        var all = BuildAll(faults);
        var chosen = all.Where(item => kinds.Contains(item.Kind)).ToList();
        var lookalikes = Lookalikes.Find(all.ConvertAll(item => item.Model), [.. chosen.Select(item => item.Model)]);
        var tags = catalogue.Records.ToDictionary(record => record.PairMatchItemType, record => record.PairMatchTags[0]);
        var levels = ScriptedLevels.Load();
        var meetings = new Meetings(PlayedLevels.Load(), catalogue.Records);
        var chosenNames = chosen.Select(item => item.Model.Name).ToHashSet();
        var judgement = ToldApart.Load().Judge(all.Select(item => item.Model.Name).ToHashSet(), lookalikes, chosenNames.Contains);
        var placed = judgement.Lookalikes.Select(pair => (pair, where: meetings.Where(pair.First, pair.Second))).ToList();
        var meeting = placed.Where(entry => entry.where != null).OrderBy(entry => entry.where!.Board).ThenBy(entry => entry.pair.Look)
            .ToList();
        var apart = placed.Where(entry => entry.where == null).ToList();
        var toldApart = judgement.ToldApart
            .Select(told => (told.Pair, told.Entry, where: meetings.Where(told.Pair.First, told.Pair.Second)))
            .OrderBy(told => told.where?.Board).ThenBy(told => told.Pair.Look).ToList();

        // With a range, the faults of other people's kinds are only noise.
        var problems = faults.Where(fault => !Enum.TryParse(fault.RecipeName, out PairMatchItemTypes kind) || kinds.Contains(kind))
            .Select(fault => fault.Message).Distinct().Order().Concat(judgement.Faults).ToList();
        Directory.CreateDirectory(folder);
        Report("sheet", blindSeed is { } seed ? ContactSheets.WriteBlind(folder, chosen, seed) : ContactSheets.Write(folder, chosen));
        var byName = all.ToDictionary(item => item.Model.Name);
        Report("sheet", WritePairs(folder, "lookalikes", meeting, byName));
        var toldApartMeeting = toldApart.Where(told => told.where != null).Select(told => (told.Pair, told.where)).ToList();
        Report("sheet", WritePairs(folder, "told-apart", toldApartMeeting, byName));
        Report("fault", problems);
        // Pairs that can lie in one heap first; those only the last fill with any owned kind could bring together after them.
        Report("lookalike", meeting.Select(entry => $"{Describe(entry.pair)}, {entry.where!.Words}"));
        Report("lookalike apart", apart.Select(entry => Describe(entry.pair)));
        // The pairs that someone has looked at and found a player tells apart, with what tells them apart, so the list stays honest.
        Report("told apart", toldApart.Select(told => $"{told.Pair.First} and {told.Pair.Second}, {told.where?.Words ?? "apart"}, "
            + $"{told.Pair.Look:0.00} in all: {told.Entry.Reason}"));
        Report("colour", chosen.Where(item => tags.ContainsKey(item.Kind)).AsParallel().AsOrdered()
            .Select(item => ColourCheck.Doubt(item.Model, tags[item.Kind])).OfType<string>());
        // The kinds that show little of their icon from many of the ways they can lie, or from some turn in the tray; those among
        // them that meet a look-alike in a heap are faults. Pairs told apart were looked at from every side.
        var readings = chosen.AsParallel().AsOrdered().Select(item => SidesCheck.Weigh(item.Model)).ToList();
        var unreadable = readings.Select(SidesCheck.Doubt).OfType<string>().ToList();
        Report("unreadable", unreadable);
        var lost = SidesCheck.Judge(readings, meeting.Select(entry => (entry.pair.First, entry.pair.Second))).ToList();
        problems.AddRange(lost);
        Report("fault", lost);
        Report("goal", GoalContrast.Doubts(levels, kind => ModelLibrary.Get(kind.ToString())));
        Report("heavy", chosen.Where(item => item.Model.Mesh.TriangleCount > HeavyTriangles)
            .Select(item => $"{item.Kind} has {item.Model.Mesh.TriangleCount} triangles"));
        var changedByDetail = DetailCheck.Doubts(chosen, folder);
        Report("detail", changedByDetail);
        Report("unmodelled", kinds.Order().Where(kind => !ModelLibrary.Has(kind.ToString())).Chunk(16)
            .Select(run => $"from {(int)run[0]}: {string.Join(' ', run)}"));

        return new CommandResult(problems.Count == 0 && changedByDetail.Count == 0, new
        {
            kinds = kinds.Count,
            modelled = chosen.Count(item => tags.ContainsKey(item.Kind)),
            lookalikes = meeting.Count,
            lookalikesApart = apart.Count,
            toldApart = toldApart.Count,
            unreadable = unreadable.Count,
            lostBesideLookalikes = lost.Count,
            meanTriangles = (int)chosen.Select(item => item.Model.Mesh.TriangleCount).DefaultIfEmpty().Average(),
            changedByDetail = changedByDetail.Count,
        });
    }

    /// <summary>Draws pairs that can meet side by side, likeliest first, on pages named after what they hold.</summary>
    private static IEnumerable<string> WritePairs(
        string folder, string name, List<(Lookalikes.Pair pair, Meetings.Meeting? where)> pairs, Dictionary<string, SheetItem> byName) =>
        pairs.Chunk(SheetPairs).AsParallel().AsOrdered().Select((page, index) => ContactSheets.WritePairs(
            Path.Combine(folder, $"{name}-{index + 1:00}.png"),
            page.Select(entry => (byName[entry.pair.First], byName[entry.pair.Second], $"{entry.pair.Look:0.00}", entry.where!.Words))));

    private static string Describe(Lookalikes.Pair pair) =>
        $"{pair.First} and {pair.Second} share {pair.Colours * 100:0}% of their colours, their outlines {pair.OutlineGap:0.0} pixels apart "
        + $"({pair.WholeGap:0.0} side for side, their colours {pair.WholeHues:0} apart), "
        + $"their light and dark {pair.Inside:0.0} apart, {pair.Look:0.00} in all";

    /// <summary>Reads the folder and the kinds to check: all of them, a rising range of values, or kinds by name.</summary>
    private static (string Folder, HashSet<PairMatchItemTypes> Kinds, int? BlindSeed) ReadArguments(string[] args)
    {
        static int Number(string text) => int.TryParse(text, out int value) ? value : throw new UsageException($"\"{text}\" is no number.");
        static HashSet<PairMatchItemTypes> Range(int from, int to) =>
            Enum.GetValues<PairMatchItemTypes>().Where(kind => (int)kind >= from && (int)kind <= to).ToHashSet();
        static PairMatchItemTypes Named(string name) => Enum.TryParse(name, out PairMatchItemTypes kind) && !int.TryParse(name, out _)
            ? kind : throw new UsageException($"\"{name}\" is no kind of item.");
        int? seed = null;
        if (args is [.. var rest, "--blind", var text])
            (args, seed) = (rest, Number(text));
        return args switch
        {
            [var folder] => (folder, Range(0, int.MaxValue), seed),
            [var folder, var from, var to] when int.TryParse(from, out _) && Number(from) <= Number(to) =>
                (folder, Range(Number(from), Number(to)), seed),
            [var folder, .. var names] when names.Length > 0 && !int.TryParse(names[0], out _) =>
                (folder, names.Select(Named).ToHashSet(), seed),
            _ => throw new UsageException("Give a folder and, if you like, a rising range of values or the names of kinds."),
        };
    }

    /// <summary>Builds props too, for their faults, and returns the kinds in value order.</summary>
    private static List<SheetItem> BuildAll(ConcurrentBag<RecipeException> faults)
    {
        ConcurrentBag<SheetItem> items = [];
        Parallel.ForEach(ModelLibrary.Book.Recipes, recipe =>
        {
            try
            {
                var model = ModelLibrary.Get(recipe.Name);
                if (Enum.TryParse(recipe.Name, out PairMatchItemTypes kind))
                    items.Add(new SheetItem(kind, model));
            }
            catch (Exception problem)
            {
                faults.Add(problem as RecipeException ?? recipe.Fault($"could not be meshed: {problem.Message}"));
            }
        });
        return [.. items.OrderBy(item => item.Kind)];
    }

    private static void Report(string topic, IEnumerable<string> lines)
    {
        foreach (string line in lines)
            Console.WriteLine($"{topic}: {line}");
    }
}
