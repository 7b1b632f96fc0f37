namespace Quendral3D.Game.App;

/// <summary>A node of which there is one, made on first use.</summary>
public abstract class VeskSingleton<T> : Node
    where T : VeskSingleton<T>, new()
{
    private static T? _instance;

    /// <summary>One found in a scene dies with that scene; one made here outlives scene changes.</summary>
    public static T Instance => _instance is { IsDestroyed: false }
        ? _instance
        : _instance = Scenes.Find<T>() ?? Scenes.Persistent.Add(new T { Name = "_" + typeof(T).Name });
}
