namespace Quendral3D.Game.App;

/// <summary>Loads the starter scene and then tells the publisher's analytics which version is running.</summary>
public sealed class GameLoaderSceneController : Node
{
    protected override void OnCreate()
    {
        Log.Warning("Starter Scene Loading!");
        After(Wait.NextFrame, () =>
        {
            Scenes.SceneLoaded += OnSceneLoaded;
            Scenes.Load(GameConstants.TOKEN_SCENE_NAME_STARTER);
        });
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (scene.Name != GameConstants.TOKEN_SCENE_NAME_STARTER)
            return;

        Scenes.SceneLoaded -= OnSceneLoaded;
        Log.Warning("Starter Scene Loaded!");
        OrmelAnalytics.SetBuildVersion(Outside.Version);
    }
}
