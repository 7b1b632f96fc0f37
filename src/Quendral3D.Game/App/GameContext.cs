using System.Security.Cryptography;

namespace Quendral3D.Game.App;

/// <summary>The game's entry point, and the two things all of its code reaches for: the controllers and the outside services.</summary>
public static class GameContext
{
    private static PlatformServices? _outside;
    private static Action<LaunchException>? _refuse;

    /// <summary>The registry. It exists from the starter scene on, so read it when a node is created or later.</summary>
    public static ControllerManager Controllers =>
        ControllerManager.Instance ?? throw new InvalidOperationException("The starter scene has not been loaded yet.");

    public static PlatformServices Outside => _outside ?? throw new InvalidOperationException("The game has not been started.");

    /// <summary>
    /// Salts from the game's generator, so that a pinned seed draws the same numbers for everything else, shifted by a number of
    /// this run alone: a pinned run starts its generator over, and the backend refuses a signature that it has already seen.
    /// </summary>
    private static Func<int> SaltSource()
    {
        long shift = RandomNumberGenerator.GetInt32(int.MaxValue);
        return () => (int)((Rng.Range(0, int.MaxValue) + shift) % int.MaxValue);
    }

    /// <summary>Registers the scenes with the running engine and opens the first.</summary>
    /// <param name="refuse">Hears of a shipped file found damaged once the game has started, which then goes no further.</param>
    public static void Start(PlatformServices services, Action<LaunchException> refuse)
    {
        (_outside, _refuse) = (services, refuse);
        Runtime.AtShutdown(() => (_outside, _refuse) = (null, null));
        HashStringHelper.Configure(services.Settings["HashPepper"], SaltSource());

        Scenes.Register(GameConstants.TOKEN_SCENE_NAME_LOGO, () => new LogoScene());
        Scenes.Register(GameConstants.TOKEN_SCENE_NAME_GAME_LOADER, () => new Scene { Children = [new GameLoaderSceneController()] });
        Scenes.Register(GameConstants.TOKEN_SCENE_NAME_STARTER, () => new StarterScene());
        Scenes.Register(GameConstants.TOKEN_SCENE_NAME_EMPTY, () => new Scene());
        Scenes.Register(GameConstants.TOKEN_SCENE_NAME_MENU, () => new MenuScene());
        Scenes.Register(GameConstants.TOKEN_SCENE_NAME_GAMEPLAY, () => new GameplayScene());
        Scenes.Load(0);
    }

    /// <summary>Stops a launch that has begun, before anything beyond its logos was loaded.</summary>
    public static void RefuseLaunch(LaunchException problem) =>
        (_refuse ?? throw new InvalidOperationException("The game has not been started."))(problem);

    /// <summary>Opens the one scene that says why the game cannot start; a launch that shows it starts nothing else.</summary>
    public static void ShowLaunchProblem(string problem)
    {
        Scenes.Register(nameof(LaunchProblemScene), () => new LaunchProblemScene(problem));
        Scenes.Load(nameof(LaunchProblemScene));
    }
}
