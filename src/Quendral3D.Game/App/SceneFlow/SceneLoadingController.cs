namespace Quendral3D.Game.App;

public sealed partial class SceneLoadingController : Node
{
    /// <summary>The scene of the latest <see cref="OpenScene"/>: the open one, or the one that a switch is heading for.</summary>
    public string? TargetSceneName { get; private set; }

    public void OpenScene(string sceneName, bool openWithFadeAnim)
    {
        TargetSceneName = sceneName;
        Scenes.Load(sceneName);
    }
}
