namespace Quendral3D.Game.App;

/// <summary>The one way between scenes: behind an optional curtain it drops all popups and passes through the empty scene.</summary>
public sealed class SceneLoadingController : Node
{
    public const float FadeInSeconds = 0.5f;
    public const float FadeOutSeconds = 0.5f;
    private const int SwitchingUploadMilliseconds = 4;
    private const int UsualUploadMilliseconds = 2;

    private readonly Curtain _darkImage = new() { Active = false };
    private bool _openWithFadeAnim;
    private bool _isTargetLoading;
    private Action? _nextSwitch;

    public SceneLoadingController() => Add(new Canvas { Order = CanvasOrder.Curtain, Children = [_darkImage] });

    /// <summary>Raised once per switch, when it has ended, with the empty scene and the new one.</summary>
    [Named]
    public event Action<Scene, Scene>? SceneChanged;

    /// <summary>The scene of the latest request: the open one, or the one that a switch is heading for.</summary>
    public string TargetSceneName { get; private set; } = "";

    /// <summary>True from the request until the curtain has lifted.</summary>
    public bool IsSwitching { get; private set; }

    /// <summary>
    /// Switches to a scene. A request made before the running switch has begun to load its target replaces that target;
    /// a later one starts when the switch has ended.
    /// </summary>
    public void OpenScene(string sceneName, bool openWithFadeAnim = true)
    {
        TargetSceneName = sceneName;
        if (_isTargetLoading)
        {
            _nextSwitch = () => OpenScene(sceneName, openWithFadeAnim);
            return;
        }

        Time.Scale = 1;
        if (IsSwitching)
            return;

        (IsSwitching, _openWithFadeAnim) = (true, openWithFadeAnim);
        Runtime.UploadBudgetMilliseconds = SwitchingUploadMilliseconds;
        if (!openWithFadeAnim)
        {
            LoadEmptyScene();
            return;
        }

        (_darkImage.Alpha, _darkImage.Active) = (0, true);
        _darkImage.FadeTo(1, FadeInSeconds).OnComplete(LoadEmptyScene);
    }

    /// <summary>A scene that pauses itself behind the curtain must not freeze the switch.</summary>
    protected override void Update()
    {
        if (IsSwitching && !_isTargetLoading)
            Time.Scale = 1;
    }

    protected override void OnDestroy()
    {
        Scenes.SceneLoaded -= OnEmptySceneLoaded;
        Scenes.ActiveSceneChanged -= SceneManagerOnActiveSceneChanged;
    }

    private void LoadEmptyScene()
    {
        Time.Scale = 1;
        Controllers.PopupController.ClearPopupQueueAndStack();
        Controllers.PopupController.CloseActivePopupImmediate();
        Scenes.SceneLoaded += OnEmptySceneLoaded;
        Scenes.Load(GameConstants.TOKEN_SCENE_NAME_EMPTY);
    }

    private void OnEmptySceneLoaded(Scene scene)
    {
        if (scene.Name != GameConstants.TOKEN_SCENE_NAME_EMPTY)
            return;

        Scenes.SceneLoaded -= OnEmptySceneLoaded;
        After(Wait.NextFrame, LoadNextScene);
    }

    private void LoadNextScene()
    {
        Prefs.Save();
        _isTargetLoading = true;
        Scenes.ActiveSceneChanged += SceneManagerOnActiveSceneChanged;
        Scenes.Load(TargetSceneName);
    }

    private void SceneManagerOnActiveSceneChanged(Scene current, Scene next)
    {
        Scenes.ActiveSceneChanged -= SceneManagerOnActiveSceneChanged;
        Runtime.UploadBudgetMilliseconds = UsualUploadMilliseconds;
        Time.Scale = 1;
        // Unscaled, because the new scene may pause at once (on a focus loss), and the curtain would then block its pause popup.
        if (_openWithFadeAnim)
            _darkImage.FadeTo(0, FadeOutSeconds).Unscaled().OnComplete(() => EndSwitch(current, next));
        else
            EndSwitch(current, next);
    }

    private void EndSwitch(Scene current, Scene next)
    {
        var nextSwitch = _nextSwitch;
        (_darkImage.Active, IsSwitching, _isTargetLoading, _nextSwitch) = (false, false, false, null);
        Log.Info($"{next.Name} is open.");
        SceneChanged?.Invoke(current, next);
        nextSwitch?.Invoke();
    }

    private sealed class Curtain : Solid
    {
        public Curtain() : base(Color.Hex(0x232323)) => BlocksPointer = true;

        protected override bool OnBackKey() => true;
    }
}
