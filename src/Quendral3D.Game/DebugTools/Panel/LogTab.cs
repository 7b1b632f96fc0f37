/*
 * Polls the engine's log instead of subscribing to it. Update compares the last entry and its
 * count with the pair stored at the previous rebuild, and only a difference destroys the rows and
 * has RowOf make new ones. The rows stand in a column inside a scroll view that fills the tab.
 */
namespace Quendral3D.Game.DebugTools;

/// <summary>The latest lines of the engine's log, newest first. An exception comes with the top of its stack trace.</summary>
public sealed class LogTab : Element
{
    private const int MostRows = 150, LongestText = 360;
    private const float RowWidth = DebugPanel.PageWidth, FontSize = 56;
    private const double RefreshSeconds = 0.25;

    private readonly Column _rows = new() { Spacing = 14 };
    private (LogEntry?, int) _shown;
    private double _refreshAt;

    public LogTab() => Add(new ScrollView(_rows) { Anchor = Anchor.Fill });

    /// <summary>The last entry and its count, which together change whenever a line is logged.</summary>
    internal static (LogEntry? Entry, int Count) Latest() => Log.Entries is [.., var last] ? (last, last.Count) : default;

    /// <summary>
    /// The ellipsis comes on top of the length: 400 characters cut at 360 give 361.
    /// </summary>
    internal static string Shorten(string text, int length) => text.Length > length ? text[..length] + "…" : text;

    protected override void Update()
    {
        if (Time.Unscaled < _refreshAt)
            return;

        // Set before the comparison, so an unchanged log also waits a quarter of a second for its
        // next check.
        _refreshAt = Time.Unscaled + RefreshSeconds;
        if (Latest() == _shown)
            return;

        _shown = Latest();
        _rows.DestroyChildren();
        // Reversing before taking keeps the newest 150 entries; the other order would keep the
        // oldest.
        foreach (var entry in Log.Entries.Reverse().Take(MostRows))
            _rows.Add(RowOf(entry));
    }

    private static Column RowOf(LogEntry entry)
    {
        var color = entry.Type switch
        {
            LogType.Log => Palette.Ink,
            LogType.Warning or LogType.Alert => Palette.Orange.Shade(0.3f),
            _ => Palette.Red.Shade(0.2f),
        };
        // The stack trace goes last so that Shorten cuts it before the message. A single exception
        // with a message of 300 characters has 59 left for its trace after the line break.
        string text = (entry.Count > 1 ? $"({entry.Count}×) " : "") + entry.Message
            + (entry.Type == LogType.Exception ? $"\n{entry.StackTrace}" : "");
        var label = new BodyText(Shorten(text, LongestText), FontSize)
        {
            Width = RowWidth,
            FitHeight = true,
            Align = TextAlign.Left,
            Plain = true,
            Color = color,
        };
        return new Column
        {
            Width = RowWidth,
            Spacing = 14,
            Children = [label, new Solid(Palette.Sand) { Anchor = Anchor.FullWidth, Height = 8 }],
        };
    }
}
