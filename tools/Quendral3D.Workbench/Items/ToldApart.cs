using Quendral3D.Engine;

namespace Quendral3D.Workbench.Items;

/// <summary>
/// The look-alikes that someone has looked at from every side and found that a player tells apart at a glance, each with what
/// tells them apart. The check weighs colours, outlines and light and dark, and now and then flags two toys that the eye tells
/// apart by what it cannot weigh, such as a headline against a row of bars; a listed pair is no look-alike to mend. An entry holds
/// only while the check flags its pair, so that the list can neither go stale nor let an old name hide a new pair.
/// </summary>
internal sealed class ToldApart
{
    public const string FileName = "items/told-apart.txt";

    private const string Example = "\"Letter Barcod: a red seal on the flap against black bars\"";

    private readonly Dictionary<(string, string), Entry> _entries = [];
    private readonly List<(int Line, string Reason)> _faults = [];

    private ToldApart(string text)
    {
        string[] lines = text.Split('\n');
        for (int index = 0; index < lines.Length; index++)
            Read(lines[index].Trim(), index + 1);
    }

    /// <summary>A pair as the list gives it, with what tells its toys apart.</summary>
    public sealed record Entry(string First, string Second, string Reason, int Line);

    /// <summary>What the list makes of the pairs that the check flags.</summary>
    /// <param name="Lookalikes">The pairs that nobody has found a player tells apart: they must be mended.</param>
    /// <param name="ToldApart">The listed pairs, each with its entry.</param>
    /// <param name="Faults">What is wrong with the list, by file and line.</param>
    public sealed record Judgement(
        List<Lookalikes.Pair> Lookalikes, List<(Lookalikes.Pair Pair, Entry Entry)> ToldApart, List<string> Faults);

    /// <summary>The shipped list; without one, no pair is told apart.</summary>
    public static ToldApart Load() => Parse(Content.Exists(FileName) ? Content.ReadText(FileName) : "");

    public static ToldApart Parse(string text) => new(text);

    /// <summary>The entry for two kinds, in either order, if they are listed.</summary>
    public Entry? Find(string first, string second) => _entries.GetValueOrDefault(Key(first, second));

    /// <summary>
    /// The flagged pairs that are left to mend, those that the list tells apart, and the list's faults: lines that cannot be read,
    /// entries that name no kind, and entries whose pair the check no longer flags. Only an entry with a checked kind can be found
    /// stale, since the check compares only pairs with a checked kind.
    /// </summary>
    public Judgement Judge(IReadOnlySet<string> kinds, IReadOnlyList<Lookalikes.Pair> flagged, Func<string, bool> isChecked)
    {
        var seen = flagged.Select(pair => Key(pair.First, pair.Second)).ToHashSet();
        var faults = new List<(int Line, string Reason)>(_faults);
        foreach (var entry in _entries.Values.OrderBy(entry => entry.Line))
        {
            string[] unknown = [.. new[] { entry.First, entry.Second }.Where(name => !kinds.Contains(name))];
            if (unknown.Length > 0)
                faults.Add((entry.Line, $"there is no kind {string.Join(" or ", unknown)}"));
            else if ((isChecked(entry.First) || isChecked(entry.Second)) && !seen.Contains(Key(entry.First, entry.Second)))
                faults.Add((entry.Line, $"{entry.First} and {entry.Second} no longer look alike to the check; take the line out"));
        }

        var entries = flagged.Select(pair => (Pair: pair, Entry: Find(pair.First, pair.Second))).ToList();
        return new Judgement(
            [.. entries.Where(told => told.Entry == null).Select(told => told.Pair)],
            [.. entries.Where(told => told.Entry != null).Select(told => (told.Pair, told.Entry!))],
            [.. faults.OrderBy(fault => fault.Line).Select(fault => $"{FileName}:{fault.Line}: {fault.Reason}")]);
    }

    private void Read(string line, int number)
    {
        if (line.Length == 0 || line.StartsWith('#'))
            return;

        int colon = line.IndexOf(':');
        string[] names = colon < 0 ? [] : line[..colon].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string reason = colon < 0 ? "" : line[(colon + 1)..].Trim();
        if (names is not [var first, var second] || first == second || reason.Length == 0)
            _faults.Add((number, $"give two kinds and what tells them apart, as in {Example}"));
        else if (!_entries.TryAdd(Key(first, second), new Entry(first, second, reason, number)))
            _faults.Add((number, $"{first} and {second} are listed already, on line {Find(first, second)!.Line}"));
    }

    private static (string, string) Key(string first, string second) =>
        string.CompareOrdinal(first, second) <= 0 ? (first, second) : (second, first);
}
