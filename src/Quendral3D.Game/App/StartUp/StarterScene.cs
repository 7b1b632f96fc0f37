namespace Quendral3D.Game.App;

/// <summary>The splash with the loading bar, behind which the controllers come to life.</summary>
public sealed class StarterScene : Scene
{
    public StarterScene()
    {
        var loadingUI = new LoadingUI();
        Children =
        [
            new ControllerManager(),
            new Canvas { Children = [loadingUI, new StarterOptimization()] },
            new StarterSceneController(loadingUI),
            new ProcessDeepLinkController(),
        ];
    }
}
