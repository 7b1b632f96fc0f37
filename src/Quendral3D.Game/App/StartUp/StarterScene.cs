namespace Quendral3D.Game.App;

/// <summary>The splash with the loading bar, behind which the controllers come to life.</summary>
public sealed class StarterScene : Scene
{
    public StarterScene() => Children = [new ControllerManager(), new StarterSceneController()];
}
