namespace Quendral3D.Engine;

/// <summary>The engine's log: written to standard error, with the latest entries kept in memory.</summary>
public static class Log
{
    private const int Capacity = 2000;

    private static readonly List<LogEntry> Recent = [];

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Written;

    public static TextWriter Output { get; set; } = Console.Error;

    /// <summary>
    /// The least kind of line that <see cref="Output"/> gets. By default only alerts and worse, which a player or the one who runs
    /// the game should act on; the plain lines and the developers' warnings stay in memory and reach the listeners all the same.
    /// </summary>
    public static LogType OutputLevel { get; set; } = LogType.Alert;

    /// <summary>A copy of the latest entries, oldest first.</summary>
    public static IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (Recent)
                return [.. Recent];
        }
    }

    public static void Info(string message) => Write(new LogEntry(LogType.Log, message, ""));

    public static void Warning(string message) => Write(new LogEntry(LogType.Warning, message, ""));

    /// <summary>A warning for whoever runs the game: something they should look into, which the terminal shows by default.</summary>
    public static void Alert(string message) => Write(new LogEntry(LogType.Alert, message, ""));

    public static void Error(string message) => Write(new LogEntry(LogType.Error, message, Environment.StackTrace));

    public static void Exception(Exception failure) =>
        Write(new LogEntry(LogType.Exception, $"{failure.GetType().Name}: {failure.Message}", failure.StackTrace ?? ""));

    internal static void Clear()
    {
        Written = null;
        lock (Recent)
            Recent.Clear();
    }

    private static void Write(LogEntry entry)
    {
        lock (Recent)
        {
            if (Recent is [.., var last] && last.Type == entry.Type && last.Message == entry.Message)
                last.Count++;
            else
                Recent.Add(entry);
            if (Recent.Count > Capacity)
                Recent.RemoveAt(0);

            if (entry.Type >= OutputLevel)
            {
                Output.WriteLine($"[{entry.Type}] {entry.Message}");
                if (entry.Type == LogType.Exception)
                    Output.WriteLine(entry.StackTrace);
            }
        }

        Written?.Invoke(entry);
    }
}
