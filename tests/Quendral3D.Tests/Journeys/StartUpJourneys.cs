namespace Quendral3D.Tests;

/// <summary>The game launches and restarts.</summary>
public sealed class StartUpJourneys
{
    private static (string, int) LastUpdate => (Prefs.GetString("LastUpdateVersion"), Prefs.GetInt("LastUpdateTimestamp"));

    [Fact]
    public void AFirstLaunchPassesTheLogosAndTheLoadingBarAndOnlyANewVersionIsNotedAgain()
    {
        using var game = new GameDriver().Launch();
        game.WaitForText("Vesk");
        game.WaitForText("Ormel");
        game.WaitForText("100%");
        List<(string, string)> changes = [];
        Controllers.SceneLoadingController.SceneChanged += (previous, next) => changes.Add((previous.Name, next.Name));
        game.WaitForScene("MenuScene");
        game.Pass(2);

        Assert.Equal([("EmptyScene", "MenuScene")], changes);
        Assert.Equal(["Starter Scene Loading!", "Starter Scene Loaded!", "Optimization Completed!"],
            Log.Entries.Select(entry => entry.Message).Where(line => line.StartsWith("Starter Scene") || line.StartsWith("Optimization")));

        var first = LastUpdate;
        game.Relaunch(away: TimeSpan.FromDays(1));
        Assert.Equal(("1.0.0", first.Item2), LastUpdate);

        game.Options = game.Options with { Version = "1.0.1" };
        game.Relaunch();
        Assert.Equal("1.0.1", LastUpdate.Item1);
        Assert.InRange(LastUpdate.Item2 - first.Item2, 86400, 86500);
    }

    [Fact]
    public void RestartingBuildsFreshControllersForTheSamePlayer()
    {
        using var game = GameDriver.InMenu();
        var old = Controllers;
        string nickname = old.UserController.GetNickname();
        old.RestartGame();
        game.WaitForScene("StarterScene");
        game.WaitForScene("MenuScene");

        Assert.True(old.IsDestroyed);
        Assert.Equal(nickname, Controllers.UserController.GetNickname());
    }
}
