namespace Quendral3D.Tests;

/// <summary>What the game prints to the terminal it was started from.</summary>
public sealed class TerminalJourneys
{
    [Fact]
    public void NineLevelsPrintNothingAtTheDefaultLevelAndEverythingWhenAskedTo()
    {
        using var game = new GameDriver().WithLiveEvents().LaunchToMenu();
        using var terminal = new StringWriter();
        var (output, level) = (Log.Output, Log.OutputLevel);
        try
        {
            Log.Output = terminal;
            for (int played = 0; played < 9; played++)
            {
                game.DismissPopups().ReopenMenu().DismissPopups();
                game.ReachPreLevelPopup();
                game.PressPlay().WinLevel();
            }

            game.DismissPopups().ReopenMenu().DismissPopups().OpenLeaderboard();
            Assert.Equal("", terminal.ToString());
            Assert.Contains(Log.Entries, entry => entry is { Type: LogType.Log, Message: "Could not send event LevelStartedEvent" });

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
