namespace Quendral3D.Engine.Models;

/// <summary>
/// The large collections that building a model needs, kept by each thread from one model to the next. Growing them afresh for every
/// model of a board takes longer than the geometry does. Taking one empties it.
/// </summary>
internal static class Workspace
{
    [ThreadStatic] private static List<Vertex>? _solids;
    [ThreadStatic] private static List<Vertex>? _paint;
    [ThreadStatic] private static List<(Vertex A, Vertex B, Vertex C, Bounds Bounds)>? _faces;
    [ThreadStatic] private static Dictionary<Vertex, ushort>? _welded;

    public static List<Vertex> TakeSolids() => Emptied(_solids ??= []);

    public static List<Vertex> TakePaint() => Emptied(_paint ??= []);

    public static List<(Vertex A, Vertex B, Vertex C, Bounds Bounds)> TakeFaces() => Emptied(_faces ??= []);

    public static Dictionary<Vertex, ushort> TakeWelded()
    {
        (_welded ??= []).Clear();
        return _welded;
    }

    private static List<T> Emptied<T>(List<T> list)
    {
        list.Clear();
        return list;
    }
}
