namespace Quendral3D.Game.DebugTools;

/// <summary>A window that lists what the engine holds in memory, one kind at a time and largest first.</summary>
public sealed partial class ResourceViewerController : DebugCanvas
{
    internal const float KilobytesPerMegabyte = 1024;

    private const float SmallestRowKilobytes = 4;

    public static ResourceViewerController? Inst { get; private set; }

    /// <summary>The kilobytes of the list on show, with the entries that are too small for a row.</summary>
    public float TotalMem { get; private set; }

    /// <summary>Closes the viewer if there is one, and opens one otherwise.</summary>
    public static void Toggle()
    {
        if (Inst is { } viewer)
            viewer.Destroy();
        else
            Scenes.Persistent.Add(new ResourceViewerController());
    }

    public void LoadTextureList() => ShowList(LoadedResources.Textures);

    public void LoadAudioClipList() => ShowList(LoadedResources.Sounds);

    public void LoadAnimClipList() => ShowList(LoadedResources.Animations);

    public void LoadMeshList() => ShowList(LoadedResources.Meshes);

    public void LoadPfxList() => ShowList(LoadedResources.Effects);

    public void ShowList(IEnumerable<LoadedResource> resources)
    {
        List<ObjectInfo> entries =
            [.. resources.Select(resource => new ObjectInfo(resource)).OrderBy(entry => entry.SizeEstimate).Reverse()];
        _rows.DestroyChildren();
        foreach (var entry in entries.Where(entry => entry.SizeEstimate >= SmallestRowKilobytes))
            _rows.Add(new ResourceItemCtrl()).Init(entry.Icon, entry.Description, entry.SizeEstimate);
        _list.SnapTo(0);

        TotalMem = entries.Sum(entry => entry.SizeEstimate);
        int megabytes = Maths.RoundToInt(TotalMem / KilobytesPerMegabyte);
        _total.Text = megabytes > 1 ? $"Total: {megabytes} mb" : $"Total: {Maths.RoundToInt(TotalMem)} kb";
    }

    public void Minimize() => SetOpen(false);

    public void Maximize()
    {
        if (!_panel.IsDragging)
            SetOpen(true);
    }

    protected override void OnCreate() => Inst ??= this;

    protected override void OnEnable()
    {
        base.OnEnable();
        _kinds.Selected = 0;
        LoadTextureList();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _rows.DestroyChildren();
    }

    protected override void OnDestroy() => Inst = Inst == this ? null : Inst;

    /// <summary>Follows a step of a drag, unless that would take a corner off the screen.</summary>
    private void Drag(Vector2 move)
    {
        _panel.Position += move;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        if (!screen.Contains(_panel.ScreenRect.Min) || !screen.Contains(_panel.ScreenRect.Max))
            _panel.Position -= move;
    }

    /// <summary>One resource as the viewer lists it; its size is in kilobytes.</summary>
    private sealed class ObjectInfo(LoadedResource resource)
    {
        private const float BytesPerKilobyte = 1024;

        public float SizeEstimate => resource.Bytes / BytesPerKilobyte;

        public Sprite? Icon => resource.Source as Sprite;

        /// <summary>A texture's size, format and levels of detail; a scene object's path and the kinds of the parts it is made of.</summary>
        public string Description => resource switch
        {
            { Pixels: var (width, height) } => $"{resource.Name}, {width}x{height} {resource.Format}"
                + (resource.MipCount > 1 ? $" mip{resource.MipCount}" : "")
                + (int.IsPow2(width) && int.IsPow2(height) ? "" : " npot"),
            { Source: Node node } => string.Join(", ", [$"{node}", .. node.Children.Select(part => part.GetType().Name).Distinct()]),
            _ => resource.Name,
        };
    }
}
