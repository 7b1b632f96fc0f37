/*
 * Follows the game from launch to menu under varied conditions: a new version, an unusable
 * settings file, no backend, and a restart from inside the game. Each test makes its own driver,
 * because options, files or the backend often have to be changed before the launch. Options set on
 * the driver take effect at the next launch, and the data folder lasts through a relaunch, so the
 * tests can compare one run with the next.
 */
using System.Globalization;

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
        // Subscribes after the loading bar is full, so the list holds just the final change into
        // the menu.
        Controllers.SceneLoadingController.SceneChanged += (previous, next) => changes.Add((previous.Name, next.Name));
        game.WaitForScene("MenuScene");
        game.Pass(2);

        Assert.Equal([("EmptyScene", "MenuScene")], changes);
        Assert.Equal(["Starter Scene Loading!", "Starter Scene Loaded!", "Optimization Completed!"],
            Log.Entries.Select(entry => entry.Message).Where(line => line.StartsWith("Starter Scene") || line.StartsWith("Optimization")));

        var first = LastUpdate;
        game.Relaunch(away: TimeSpan.FromDays(1));
        // A day has passed but the version is the same, so the first timestamp must remain.
        Assert.Equal(("1.0.0", first.Item2), LastUpdate);

        game.Options = game.Options with { Version = "1.0.1" };
        game.Relaunch();
        Assert.Equal("1.0.1", LastUpdate.Item1);
        // The new version is noted with the present time: one day, 86400 seconds, after the first,
        // plus up to 100 seconds of play.
        Assert.InRange(LastUpdate.Item2 - first.Item2, 86400, 86500);
    }

    [Theory]
    [InlineData("[]", "The settings.json of the data folder was not used: it is not a JSON object of names and values.")]
    [InlineData("""{ "ChatKey": [1], "ComputerPlayers": false }""",
        "The setting ChatKey in the settings.json of the data folder was not used: it must be a text, a number, true or false.")]
    [InlineData(null, "The settings.json of the data folder was not used: it cannot be read.")]
    public void ASettingsFileThatCannotBeUsedIsToldOverTheMenuOnlyWhenStartedFromADesktop(string? text, string told)
    {
        using var game = new GameDriver();
        string path = Path.Combine(game.Options.DataFolder, Settings.FileName);
        if (text is null)
            Directory.CreateDirectory(path);
        else
            File.WriteAllText(path, text);
        game.Options = game.Options with { ShowsStartUpProblems = true };
        game.LaunchToMenu();
        Assert.Equal(told, game.WaitFor<MessagePopup>().MessageText.Text);
        // Whatever is wrong with the file, ChatKey must keep its default.
        Assert.Equal("quendral3d-team-chat-key", Outside.Settings["ChatKey"]);
        game.Click("OK");

        game.Options = game.Options with { ShowsStartUpProblems = false };
        game.Relaunch();
        game.Pass(1);
        // The second launch finds the same problem and lists it once, not added to the earlier
        // one. It is recorded even though no popup tells of it.
        Assert.Equal([told], Outside.Settings.Problems);
        Assert.Empty(Scenes.FindAll<MessagePopup>());
    }

    [Fact]
    public void WithoutABackendTheGameRunsOnTheDevicesTimeUntilTheServerAnswers()
    {
        using var game = new GameDriver();
        // Stopped before the launch, so no reply can have set the clock yet.
        game.Backend.Stop();
        game.LaunchToMenu();
        var clock = Controllers.TimeController;
        int DeviceTime() => (int)game.Clock.GetUtcNow().ToUnixTimeSeconds();
        Assert.False(clock.IsSynced);
        // The server time is read first, so the device may already be a second further on, which
        // gives -1.
        Assert.InRange(clock.GetServerUTCTimestamp() - DeviceTime(), -1, 0);

        // The sync and the install report are the first calls to answer, in either order.
        int syncs = 0;
        clock.OnTimeSynced += () => syncs++;
        // Two different offsets make it possible to tell that the clock follows one of the replies
        // and not a mixture.
        int[] aheadSeconds = [500, 800];
        game.Network.ChangeNextReply(PlayerEndpoints.UpdateUserData.Path, reply => WithDate(reply, DeviceTime() + aheadSeconds[0]));
        game.Network.ChangeNextReply(PlayerEndpoints.SendGameInstall.Path, reply => WithDate(reply, DeviceTime() + aheadSeconds[1]));
        game.Backend.Start();
        game.WaitUntil(() => clock.GetServerUTCTimestamp() - DeviceTime() >= aheadSeconds[0] - 1, limitSeconds: 90);
        // Leaves time for the second reply to arrive; it must not raise the event again.
        game.Pass(5);
        Assert.Equal((true, 1), (clock.IsSynced, syncs));
        Assert.Contains(aheadSeconds, ahead => Math.Abs(clock.GetServerUTCTimestamp() - DeviceTime() - ahead) <= 1);

        game.Backend.Stop();
        int before = clock.GetServerUTCTimestamp();
        // Moving the device's date must not move the server time, so between syncs it cannot
        // depend on the wall clock. Time spent away, as in the 90 seconds below, does count.
        game.Clock.ShiftWallClock(TimeSpan.FromDays(1));
        game.Frames();
        Assert.InRange(clock.GetServerUTCTimestamp() - before, 0, 1);
        game.StepAway(TimeSpan.FromSeconds(90));
        Assert.InRange(clock.GetServerUTCTimestamp() - before, 90, 91);
    }

    /// <summary>
    /// Gives a copy of the reply with another server time, leaving the reply passed in as it was.
    /// Header names ignore case, so "date" replaces an existing "Date" instead of standing beside
    /// it. The "r" format is the one HTTP dates use: 0 becomes "Thu, 01 Jan 1970 00:00:00 GMT".
    /// </summary>
    private static HttpReply WithDate(HttpReply reply, int serverTime)
    {
        var headers = new Dictionary<string, string>(reply.Headers, StringComparer.OrdinalIgnoreCase)
        {
            ["date"] = DateTimeOffset.FromUnixTimeSeconds(serverTime).ToString("r", CultureInfo.InvariantCulture),
        };
        return reply with { Headers = headers };
    }

    [Fact]
    public void RestartingBuildsFreshControllersForTheSamePlayer()
    {
        using var game = GameDriver.InMenu();
        // Keeps the old controllers so that their destruction can be checked after the restart.
        var old = Controllers;
        string nickname = old.UserController.GetNickname();
        VeskLogController.IsLoggingEnabled = true;
        old.RestartGame();
        // Waiting for the starter scene first makes sure the menu found next is the new one.
        game.WaitForScene("StarterScene");
        game.WaitForScene("MenuScene");

        // Logging was turned on before the restart, so finding it off shows that the restart
        // resets static state as well.
        Assert.Equal((true, false), (old.IsDestroyed, VeskLogController.IsLoggingEnabled));
        Assert.Equal(nickname, Controllers.UserController.GetNickname());
    }
}
