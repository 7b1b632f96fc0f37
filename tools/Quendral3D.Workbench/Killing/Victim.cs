using System.Text.Json;
using Quendral3D.Platform;
using Quendral3D.Protocol;
using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Killing;

/// <summary>
/// The process that <see cref="KillCommand"/> kills: the game with its own backend on a lasting data folder, buying gold, winning
/// levels and syncing without end. It prints its gains once it has started and synced, and after every deed. Told to, it instead
/// stops inside a free gold claim that the backend has settled or a purchase that the store has recorded, with a slow disk,
/// and waits there to be killed.
/// </summary>
internal static class Victim
{
    public const int GoldPerPurchase = 150;

    public const string InsideClaim = "claim", InsidePurchase = "purchase";

    /// <summary>Longer than the free gold's interval, so that every run may claim it as it starts.</summary>
    private static readonly TimeSpan RunSpacing = TimeSpan.FromHours(7);

    public static Command Command { get; } =
        new("victim", "DIR RUN [claim|purchase]", "plays until it is killed; started by the kill command", Run);

    private static Gains Gains => new(Controllers.UserController.GetUserLevel(), Controllers.UserController.GetGold());

    private static CommandResult Run(string[] arguments)
    {
        if (arguments is not [var folder, var text, .. var rest] || !int.TryParse(text, out int run) || rest.Length > 1)
            throw new UsageException("Give a data folder, the number of this run and, if it is to be killed inside one, a deed.");

        // Each run starts after the clock of the one before can have ended, which a claim inside which it is killed moves on.
        var game = new GameDriver(seed: run, GameDriver.DefaultStart + RunSpacing * run);
        Directory.Delete(game.Options.DataFolder);
        game.Options = game.Options with { DataFolder = folder, BackendUrl = "" };
        game.LaunchToMenu().DismissPopups().WaitForStore().Sync();
        game.WaitUntil(() => !Controllers.SceneLoadingController.IsSwitching);

        // A claim that a kill interrupted is asked for again here, and must pay.
        string? inside = rest.FirstOrDefault();
        if (Controllers.FreeGoldController.IsFreeGoldClaimable())
            ClaimFreeGold(game);
        Console.WriteLine(JsonSerializer.Serialize(Gains));
        if (inside == InsideClaim)
            DieInsideClaim(game);
        if (inside == InsidePurchase)
            DieInsidePurchase(game);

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

    private static void ClaimFreeGold(GameDriver game)
    {
        bool? answered = null;
        void Answered(bool _) => answered = true;
        Controllers.FreeGoldController.OnFreeGoldClaimed += Answered;
        Controllers.FreeGoldController.ClaimFreeGold();
        game.WaitUntil(() => answered is not null);
        Controllers.FreeGoldController.OnFreeGoldClaimed -= Answered;
    }

    /// <summary>The backend settles the claim, and the game is killed before it hears: the next launch must still pay it.</summary>
    private static void DieInsideClaim(GameDriver game)
    {
        // The next run comes before the gold is due again, so that only a retry with this claim's ticket is paid.
        game.Clock.Advance(TimeSpan.FromSeconds(Controllers.FreeGoldController.GetRemainingTimestampToNextFreeGold() + 1));
        var reply = game.WithSlowDisk().Network.HoldNextReply(StoreEndpoints.ClaimFreeGold.Path);
        Controllers.FreeGoldController.ClaimFreeGold();
        game.WaitUntil(() => reply.IsHeld);
        AwaitKill(Gains with { Gold = Gains.Gold + FreeGoldController.GiftGold, Inside = InsideClaim });
    }

    /// <summary>The game dies as the store's record of a purchase reaches the disk: the purchase must have been granted.</summary>
    private static void DieInsidePurchase(GameDriver game)
    {
        var promised = Gains with { Gold = Gains.Gold + GoldPerPurchase, Inside = InsidePurchase };
        game.WithSlowDisk().KillAfterWriting(LocalStore.FileName).Buy(ProductTypes.Gold150);
        AwaitKill(promised);
    }

    private static void AwaitKill(Gains promised)
    {
        Console.WriteLine(JsonSerializer.Serialize(promised));
        Thread.Sleep(Timeout.Infinite);
    }
}
