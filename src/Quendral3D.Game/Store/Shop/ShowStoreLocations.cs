/*
 * Tells the shop where it was opened, which decides on free gold and returning banners.
 */
namespace Quendral3D.Game.Store;

/// <summary>Where the shop was opened.</summary>
public enum ShowStoreLocations : byte
{
    MainMenu = 0,
    EndGame = 1,
    LifeMainMenu = 2,
    LifeInGame = 3,
    PowerUpMainMenu = 4,
    PowerUpInGame = 5,
    /// <summary>
    /// Shares the value 5 with PowerUpInGame, so no comparison can tell the two apart.
    /// </summary>
    EndPage = PowerUpInGame,
    GuildCreate = 6,
}
