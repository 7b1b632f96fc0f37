namespace Quendral3D.Game.App;

/// <summary>The game's named constants. A feature adds its own in a file in its folder.</summary>
public static class GameConstants
{
    public const string TOKEN_SCENE_NAME_LOGO = "LogoScene";
    public const string TOKEN_SCENE_NAME_GAME_LOADER = "GameLoaderScene";
    public const string TOKEN_SCENE_NAME_STARTER = "StarterScene";
    public const string TOKEN_SCENE_NAME_EMPTY = "EmptyScene";
    public const string TOKEN_SCENE_NAME_MENU = "MenuScene";
    public const string TOKEN_SCENE_NAME_GAMEPLAY = "GameplayScene";
}
