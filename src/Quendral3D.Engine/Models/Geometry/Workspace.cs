using System.Collections.Concurrent;

namespace Quendral3D.Engine.Models;

/// <summary>
/// The large collections that building a model needs, lent to one build at a time and handed back when it ends. Growing them
/// afresh for every model of a board takes longer than the geometry does; kept by every thread that ever built a model, they would
/// hold the largest mesh each has seen for good. So a few are kept, as many as the cores that can build at once, and only until
/// the batch of models they were grown for is built. Taking one empties it.
/// </summary>
internal sealed class Workspace : IDisposable
{
    private static readonly int MostKept = Environment.ProcessorCount;
    private static readonly ConcurrentQueue<Workspace> Free = [];
    private static int _freeCount;

    [ThreadStatic]
    private static Workspace? _current;

    private readonly List<Vertex> _solids = [];
    private readonly List<Vertex> _paint = [];
    private readonly List<(Vertex A, Vertex B, Vertex C, Bounds Bounds)> _faces = [];
    private readonly Dictionary<Vertex, ushort> _welded = [];
    private Workspace? _outer;

    /// <summary>Lends a workspace to the calling thread until the lease is disposed.</summary>
    public static Workspace Lease()
    {
        if (Free.TryDequeue(out var workspace))
            Interlocked.Decrement(ref _freeCount);
        else
            workspace = new Workspace();
        (workspace._outer, _current) = (_current, workspace);
        return workspace;
    }

    // Outside a lease every call gets collections of its own.
    public static List<Vertex> TakeSolids() => _current is { } own ? Emptied(own._solids) : [];

    public static List<Vertex> TakePaint() => _current is { } own ? Emptied(own._paint) : [];

    public static List<(Vertex A, Vertex B, Vertex C, Bounds Bounds)> TakeFaces() => _current is { } own ? Emptied(own._faces) : [];

    public static Dictionary<Vertex, ushort> TakeWelded() => _current is { } own ? Emptied(own._welded) : [];

    /// <summary>Gives the memory of those not lent back; those lent now are kept when their builds end.</summary>
    public static void ReleaseAll()
    {
        while (Free.TryDequeue(out _))
            Interlocked.Decrement(ref _freeCount);
    }

    public void Dispose()
    {
        (_current, _outer) = (_outer, null);
        if (Interlocked.Increment(ref _freeCount) <= MostKept)
            Free.Enqueue(this);
        else
            Interlocked.Decrement(ref _freeCount);
    }

    private static List<T> Emptied<T>(List<T> list)
    {
        list.Clear();
        return list;
    }

    private static Dictionary<Vertex, ushort> Emptied(Dictionary<Vertex, ushort> map)
    {
        map.Clear();
        return map;
    }
}
