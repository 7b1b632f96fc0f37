namespace Quendral3D.Engine;

/// <summary>The list of scenes and the one that is open.</summary>
public static class Scenes
{
    private static readonly List<(string Name, Func<Scene> Build)> Registered = [];
    private static int? _requestedIndex;

    /// <summary>Raised with the previous and the new scene, after the new one's creation steps and before its start steps.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>Raised right after <see cref="ActiveSceneChanged"/>.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static Scene Active { get; private set; } = new();

    /// <summary>How many scenes have been opened; it tells one scene from the next without holding on to either.</summary>
    internal static long Opened { get; private set; }

    /// <summary>
    /// True where what a scene leaves is handed back to the system as soon as the next one has replaced it, as in the game's window;
    /// a host that opens hundreds of scenes in a row, as the tests do, would pay a full collection for each.
    /// </summary>
    internal static bool CompactsBetweenScenes { get; set; }

    /// <summary>The parent of the nodes that outlive scene changes.</summary>
    public static Scene Persistent { get; private set; } = new();

    /// <summary>Adds a scene; its build index is the number of scenes registered before it.</summary>
    public static void Register(string name, Func<Scene> build) => Registered.Add((name, build));

    /// <summary>Replaces the open scene at the beginning of the next frame.</summary>
    public static void Load(string name)
    {
        int index = Registered.FindIndex(scene => scene.Name == name);
        _requestedIndex = index >= 0 ? index : throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));
    }

    /// <inheritdoc cref="Load(string)"/>
    public static void Load(int buildIndex) => Load(Registered[buildIndex].Name);

    /// <summary>Every <typeparamref name="T"/> among the lasting nodes and in the open scene, active or not.</summary>
    public static List<T> FindAll<T>() where T : class => [.. Persistent.FindAll<T>(), .. Active.FindAll<T>()];

    /// <summary>The first active <typeparamref name="T"/>, if any.</summary>
    public static T? Find<T>() where T : Node => FindAll<T>().Find(node => node.ActiveInHierarchy);

    internal static void Open()
    {
        Persistent = new Scene { Name = "Persistent" };
        Persistent.ComeAlive();
        Active = new Scene { Name = "" };
        Active.ComeAlive();
    }

    internal static void LoadRequested()
    {
        if (_requestedIndex is not { } index)
            return;

        _requestedIndex = null;
        var previous = Active;
        previous.Destroy();
        // Icons are painted in bursts as a scene fills; their sample buffers are not worth keeping from one scene to the next.
        Models.ModelPainter.ForgetBuffers();
        Active = Registered[index].Build();
        Active.Name = Registered[index].Name;
        Opened++;
        Active.ComeAlive();
        Failures.Guard(() => ActiveSceneChanged?.Invoke(previous, Active));
        Failures.Guard(() => SceneLoaded?.Invoke(Active));
        if (CompactsBetweenScenes)
            Compact();
    }

    /// <summary>
    /// The scene left is garbage now, most of the heap, while the next has yet to start and build its level: collected and
    /// compacted here, behind the curtain, its room goes back to the system rather than stay committed beside the next level's.
    /// </summary>
    private static void Compact()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.TrimSoon();
    }

    internal static void Close()
    {
        Active.Destroy();
        // Latest first, so that whatever was built on the long-lived controllers goes before they do.
        foreach (var node in Persistent.Children.Reverse().ToArray())
            node.Destroy();
        Persistent.Destroy();
        Registered.Clear();
        _requestedIndex = null;
        ActiveSceneChanged = null;
        SceneLoaded = null;
    }
}
