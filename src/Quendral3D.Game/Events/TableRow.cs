using System.Globalization;

namespace Quendral3D.Game.Events;

/// <summary>One line of a tab-separated table. A cell that is missing reads as empty.</summary>
internal readonly struct TableRow(string line)
{
    private readonly string[] _cells = line.Split('\t', StringSplitOptions.TrimEntries);

    public bool IsBlank => string.IsNullOrWhiteSpace(line);

    public string this[int column] => _cells.ElementAtOrDefault(column) ?? "";

    /// <summary>The lines from an index on, without the blank ones.</summary>
    public static IEnumerable<TableRow> Read(string text, int firstLine) =>
        text.Split('\n').Skip(firstLine).Select(line => new TableRow(line)).Where(row => !row.IsBlank);

    /// <summary>The cell's number with its fraction cut off, if it holds one.</summary>
    public int? Number(int column) =>
        double.TryParse(this[column], NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? (int)value : null;

    public string[] Names(int column) => this[column].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
}
