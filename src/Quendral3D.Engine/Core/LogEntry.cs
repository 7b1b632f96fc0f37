namespace Quendral3D.Engine;

/// <summary>One line of the engine's log; equal lines in a row share an entry and raise its count.</summary>
public sealed record LogEntry(LogType Type, string Message, string StackTrace)
{
    public int Count { get; internal set; } = 1;
}
