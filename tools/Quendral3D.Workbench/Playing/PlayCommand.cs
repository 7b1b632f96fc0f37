using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Playing;

/// <summary>
/// Lets the bot play a run of levels from the menu on, with the live events running, as a player who has earned the packs of all
/// the levels before. The seed also picks the day, and with it the events.
/// </summary>
internal static class PlayCommand
{
    private const int LastDefaultLevel = 30;
    private const int LevelsBetweenWeighings = 20;
    private const uint DaysInAYear = 365;

    public static Command Command { get; } = new("play", "[--from A] [--to B] [--seed S]", "a bot plays levels by pointer alone", Run);

    private static CommandResult Run(string[] arguments)
    {
        var options = NumberOptions.Read(arguments, "--from", "--to", "--seed");
        int from = options.GetValueOrDefault("--from", 1), to = options.GetValueOrDefault("--to", Math.Max(from, LastDefaultLevel));
        int seed = options.GetValueOrDefault("--seed", 1);
        if (from < 1 || to < from)
            throw new UsageException("Levels count from 1, and the last cannot come before the first.");

        var day = GameDriver.DefaultStart.AddDays((uint)seed % DaysInAYear);
        using var display = Environment.GetEnvironmentVariable("DISPLAY") is null ? null : Display.Open("Play", hidden: true);
        int won = 0, errors = 0;
        for (int level = from; level <= to; level++)
        {
            // One sitting plays all the levels; after an error a new one takes up the next.
            try
            {
                using var game = new GameDriver(unchecked(seed * 10_007 + level), day);
                game.WithLiveEvents().LaunchToMenu().StandAtLevel(level);
                GrantPacks(levelsWon: level - 1);
                for (; level <= to; level++)
                {
                    won += PlayLevel(game, level, display) ? 1 : 0;
                    if (level % LevelsBetweenWeighings == 0)
                        ReportMemory(game, level, display);
                }
            }
            catch (Exception failure)
            {
                Console.Error.WriteLine($"level {level}: ERROR {(failure is BrokenBoardException ? failure.Message : failure)}");
                errors++;
            }
        }

        return new CommandResult(errors == 0, new { played = to - from + 1, won, errors });
    }

    /// <summary>Goes from the menu or the last result through the pre-level popup and the level to its result.</summary>
    private static bool PlayLevel(GameDriver game, int level, Display? display)
    {
        // A lost level is passed over, and does not use up the lives that the rest of the run needs.
        game.SetLevel(level);
        Controllers.LifeController.FullLife();
        game.ReachPreLevelPopup();
        game.PressPlay();
        display?.Present();
        bool isWin = new Bot(game).PlayLevel();

        var stats = game.Play.LevelTrackingStats;
        Console.Error.WriteLine($"level {level}: {(isWin ? "won" : game.Play.FailType)}, "
            + $"{game.Items.Count} of {stats.itemStartCount} items and "
            + $"{game.Play.CurrentCountdownSeconds} of {stats.calculatedStartLevelTime} s left, "
            + $"event score {stats.seasonalEventScore}, collected {stats.itemCollectScore}, crown rush {stats.crownRushTier}");
        game.ReachResult();
        display?.Present();
        return isWin;
    }

    /// <summary>Weighs the heap in the menu with the bounded caches emptied and, given a display, counts the live textures.</summary>
    private static void ReportMemory(GameDriver game, int level, Display? display)
    {
        game.ReopenMenu().DismissPopups();
        SceneRenderer.ForgetMeshes();
        string textures = display is null ? "" : $", {display.CountLiveTextures()} textures";
        game.Network.ForgetCalls();
        ModelLibrary.ForgetAll();
        TextLayout.ForgetAll();
        Fonts.ForgetWords();
        ModelPainter.ForgetBuffers();
        Console.Error.WriteLine($"after level {level}: {GC.GetTotalMemory(forceFullCollection: true) / 1e6:0.0} MB{textures}");
    }

    private static void GrantPacks(int levelsWon)
    {
        var packs = Controllers.PairController;
        for (var pack = PairMatchPacks.Pack1; pack <= packs.GetLastPairMatchPack(); pack++)
        {
            levelsWon -= packs.GetPairMatchPackLevelOffset(pack);
            if (levelsWon < 0)
                return;

            Controllers.UserController.AddPairMatchPackToPairMatchPackInventory(pack);
            Controllers.UserController.SetLastEarnedPairMatchPack(pack);
        }
    }
}
