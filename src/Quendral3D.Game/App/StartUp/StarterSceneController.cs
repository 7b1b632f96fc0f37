namespace Quendral3D.Game.App;

/// <summary>Runs the start-up chain: waits for the player record, then opens the menu.</summary>
public sealed class StarterSceneController : Node
{
    private const float MinSplashSeconds = 0.5f;
    private const float MaxSplashSeconds = 2;

    protected override void OnStart()
    {
        Controllers.NetworkController.Init();
        Controllers.UserController.InitUser(OnInitializeUser);
    }

    private void OnInitializeUser() => Run(PrepareGameInitialization());

    private IEnumerator<Wait> PrepareGameInitialization()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        Controllers.SyncController.Init();
        Controllers.UserController.IncreaseSessionCount();
        Controllers.AdvertisementController.InitializeAdvertisement();

        yield return Wait.Seconds(Math.Clamp(1 - (float)Time.Now, MinSplashSeconds, MaxSplashSeconds));
        Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_MENU, true);
    }
}
