namespace Quendral3D.Engine.Models;

/// <summary>
/// The large collections that building a model needs, kept by each thread from one model to the next. Growing them afresh for every
/// model of a board takes longer than the geometry does. Taking one empties it.
/// </summary>
internal sealed class Workspace
{
    private static ThreadLocal<Workspace> _perThread = new(() => new Workspace());

    private readonly List<Vertex> _solids = [];
    private readonly List<Vertex> _paint = [];
    private readonly List<(Vertex A, Vertex B, Vertex C, Bounds Bounds)> _faces = [];
    private readonly Dictionary<Vertex, ushort> _welded = [];

    private static Workspace Own => _perThread.Value!;

    public static List<Vertex> TakeSolids() => Emptied(Own._solids);

    public static List<Vertex> TakePaint() => Emptied(Own._paint);

    public static List<(Vertex A, Vertex B, Vertex C, Bounds Bounds)> TakeFaces() => Emptied(Own._faces);

    public static Dictionary<Vertex, ushort> TakeWelded() => Emptied(Own._welded);

    /// <summary>Gives the memory back. No thread may be building a model.</summary>
    public static void ReleaseAll() => Interlocked.Exchange(ref _perThread, new(() => new Workspace())).Dispose();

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
