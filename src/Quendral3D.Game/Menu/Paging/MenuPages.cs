namespace Quendral3D.Game.Menu;

/// <summary>The pages of the menu, numbered by their place to the left or right of the main page.</summary>
public enum MenuPages
{
    StoreMenu = -2,
    LifeMenu = -1,
    MainMenu = 0,
    GuildMenu = 1,
    LeaderboardMenu = 2,
}
