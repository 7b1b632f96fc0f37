namespace Quendral3D.Game.App;

/// <summary>The splash with the loading bar, behind which the controllers come to life.</summary>
public sealed class StarterScene : Scene
{
    public StarterScene()
    {
        var loadingUI = new LoadingUI();
        var optimization = new StarterOptimization();
        Children =
        [
            new ControllerManager(),
            new Canvas { Children = [loadingUI, optimization] },
            new StarterSceneController(loadingUI, optimization),
            new ProcessDeepLinkController(),
        ];
    }
}
