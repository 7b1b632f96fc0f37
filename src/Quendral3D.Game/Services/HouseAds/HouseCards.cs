namespace Quendral3D.Game.Services;

/// <summary>The game's own ads, each a clip about one of its features, handed out in turn.</summary>
public sealed class HouseCards
{
    public const string Folder = "ads/cards";

    private readonly string[] _paths = [.. Content.List(Folder, "*.json")];
    private int _next;

    public HouseCard Next()
    {
        string path = _paths[_next++ % _paths.Length];
        return new HouseCard("house_" + Path.GetFileNameWithoutExtension(path), Clip.Load(path));
    }
}
