namespace Quendral3D.Tests;

/// <summary>What the game prints to the terminal it was started from.</summary>
public sealed class TerminalJourneys
{
    [Fact]
    public void NineLevelsPrintOnlyTheAlertsAtTheDefaultLevelAndEverythingWhenAskedTo()
    {
        const string Alert = "[Alert] Skipping the unknown interstitial placement \"Nowhere\".";
        using var game = new GameDriver().WithLiveEvents();
        game.Backend.Api.Config.Set("interstitial_configs", """{"placements":[{"placementType":"Nowhere"}]}""");
        using var terminal = new StringWriter();
        var (output, level) = (Log.Output, Log.OutputLevel);
        try
        {
            // The engine's host silences the terminal when it starts, and the remote settings are read on the first frames.
            game.Launch();
            Log.Output = terminal;
            game.WaitForScene(GameConstants.TOKEN_SCENE_NAME_MENU);
            for (int played = 0; played < 9; played++)
            {
                game.DismissPopups().ReopenMenu().DismissPopups();
                game.ReachPreLevelPopup();
                game.PressPlay().WinLevel();
            }

            game.DismissPopups().ReopenMenu().DismissPopups().OpenLeaderboard();
            var lines = terminal.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
            Assert.NotEmpty(lines);
            Assert.All(lines, line => Assert.Equal(Alert, line));
            // The developers' warnings stay in the log, as the game's code writes them.
            Assert.Contains(Log.Entries, entry => entry is { Type: LogType.Warning, Message: "Could not send event LevelStartedEvent" });

            Log.OutputLevel = LogType.Log;
            game.ReopenMenu();
            Assert.Contains("[Log] MenuScene is open.", terminal.ToString());
        }
        finally
        {
            (Log.Output, Log.OutputLevel) = (output, level);
        }
    }
}
