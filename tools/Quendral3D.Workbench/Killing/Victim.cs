using System.Text.Json;
using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Killing;

/// <summary>
/// The process that <see cref="KillCommand"/> kills: the game with its own backend on a lasting data folder, buying gold, winning
/// levels and syncing without end. It prints its gains once it has started and synced, and after every deed.
/// </summary>
internal static class Victim
{
    public const int GoldPerPurchase = 150;

    public static Command Command { get; } = new("victim", "DIR RUN", "plays until it is killed; started by the kill command", Run);

    private static Gains Gains => new(Controllers.UserController.GetUserLevel(), Controllers.UserController.GetGold());

    private static CommandResult Run(string[] arguments)
    {
        if (arguments is not [var folder, var text] || !int.TryParse(text, out int run))
            throw new UsageException("Give a data folder and the number of this run.");

        // Each run starts after the clock of the one before can have ended.
        var game = new GameDriver(seed: run, GameDriver.DefaultStart.AddHours(run));
        Directory.Delete(game.Options.DataFolder);
        game.Options = game.Options with { DataFolder = folder, BackendUrl = "" };
        game.LaunchToMenu().DismissPopups().WaitForStore().Sync();
        game.WaitUntil(() => !Controllers.SceneLoadingController.IsSwitching);

        for (var random = new Random(run); ; Act(game.DismissPopups(), random.Next(5)))
            Console.WriteLine(JsonSerializer.Serialize(Gains));
    }

    private static void Act(GameDriver game, int deed)
    {
        if (deed < 2)
        {
            game.Buy(ProductTypes.Gold150);
        }
        else if (deed < 4)
        {
            game.Sync();
            game.WaitForScene(GameConstants.TOKEN_SCENE_NAME_MENU);
        }
        else
        {
            Controllers.LifeController.FullLife();
            game.StartLevel().WinLevel();
            game.ReopenMenu();
        }
    }
}
