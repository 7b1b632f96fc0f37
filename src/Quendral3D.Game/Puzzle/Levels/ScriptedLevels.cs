/*
 * Turns the text table of scripted levels into a level design. Load reads the table and gives it
 * to Parse, which skips blank lines and # comments and has ParseLevel build one scavenger level
 * from each other line. A FormatException raised on the way down leaves Parse again with the
 * number of the faulty line.
 */
using System.Globalization;

namespace Quendral3D.Game.Puzzle;

/// <summary>Expands the hand-written table of scripted levels into the built-in level design.</summary>
public static class ScriptedLevels
{
    internal const string TablePath = "levels/scripted.txt";
    private const string PerItemSuffix = "/item";

    public static LevelDesignDTO Load() => Parse(Content.ReadText(TablePath));

    /// <exception cref="FormatException">A line is faulty; the message gives its number and the reason.</exception>
    public static LevelDesignDTO Parse(string table)
    {
        var design = new LevelDesignDTO();
        // The index counts skipped lines too, so the number in a fault matches the table as an
        // editor shows it. Trimming also drops the \r of Windows line ends.
        foreach (var (index, line) in table.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            try
            {
                if (line.Length > 0 && line[0] != '#')
                    design.levelConfigs.Add(ParseLevel(line, design.levelConfigs.Count + 1));
            }
            catch (FormatException fault)
            {
                throw new FormatException($"{TablePath}, line {index + 1}: {fault.Message}", fault);
            }
        }

        return design;
    }

    private static LevelConfig ParseLevel(string line, int level)
    {
        // The second field is read past and can hold anything. With 6x5 as grid and 4/item as
        // time, the level gets 30 items and a time of 120.
        if (line.Split('|', StringSplitOptions.TrimEntries) is not [var number, _, var grid, var time, var goals, var others])
            throw new FormatException("Expected six fields.");
        // Levels must run 1, 2, 3 without gaps, because a level finds its design by position in
        // the list.
        if (Number(number) != level)
            throw new FormatException($"Expected level {level}.");
        if (grid.Split('x') is not [var rows, var columns])
            throw new FormatException($"\"{grid}\" is not rows x columns.");

        int itemCount = Number(rows) * Number(columns);
        var config = new LevelConfig
        {
            level = level,
            levelType = "scavenger",
            trackDifficulty = true,
            rows = Number(rows),
            columns = Number(columns),
            time = time.EndsWith(PerItemSuffix, StringComparison.Ordinal)
                ? Number(time[..^PerItemSuffix.Length]) * itemCount
                : Number(time),
            goalItems = Triples(goals),
            scriptedItems = Triples(others),
        };
        // Each list entry is one triple, so a 6x5 grid needs exactly ten entries over both lists.
        int listed = (config.goalItems.Count + config.scriptedItems.Count) * PairMatchController.PairItemCount;
        return listed == itemCount ? config : throw new FormatException($"The kinds make {listed} items, the grid holds {itemCount}.");
    }

    /// <summary>
    /// Repeats each kind by its count: A*2 B*1 becomes A, A, B. An empty field gives an empty list.
    /// </summary>
    private static List<PairMatchItemTypes> Triples(string kinds) =>
    [
        .. kinds.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(entry =>
            entry.Split('*') is [var name, var count] && Enum.TryParse(name, out PairMatchItemTypes kind)
                ? Enumerable.Repeat(kind, Number(count))
                : throw new FormatException($"\"{entry}\" is not a known kind with its number of triples.")),
    ];

    /// <summary>
    /// Takes digits only. A sign, a space or an empty text is a FormatException, so a grid written
    /// 6 x 5 is refused.
    /// </summary>
    private static int Number(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
}
