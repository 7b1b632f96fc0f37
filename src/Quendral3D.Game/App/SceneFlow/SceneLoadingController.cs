namespace Quendral3D.Game.App;

public sealed partial class SceneLoadingController : Node
{
    public void OpenScene(string sceneName, bool openWithFadeAnim) => Scenes.Load(sceneName);
}
