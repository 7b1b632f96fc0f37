/*
 * Launches the game with one content file removed or damaged and checks how the game stops or
 * steps back. Each test shapes the content folder through the shared driver, drives the game to a
 * point where it reads that file, and then checks both what the player sees and what must not have
 * happened. Two tests do the damage before the launch, where the start itself fails; the third
 * takes the level list away from a running game.
 */
using Quendral3D.Desktop;
using Quendral3D.Protocol;

namespace Quendral3D.Tests;

/// <summary>The game on a content folder of its own, from which files go missing or come damaged.</summary>
public sealed class ContentJourneys : IDisposable
{
    private readonly GameDriver _game = new GameDriver().WithOwnContent();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A null text removes the file and expects "missing"; other rows replace its text, and their
    /// reason must appear in the bracketed part of the message.
    /// </summary>
    [Theory]
    [InlineData("levels/Levels.json", null, "missing")]
    [InlineData("levels/Levels.json", """{ "levels": [{ "levelId": 2 }] }""", "The list has no level 1")]
    [InlineData("levels/scripted.txt", "1 | a | 3x3 | 9 | Appel*3 |", "Appel")]
    [InlineData("config/defaults/event-cycle.json", """{ "cycle": "weekly" """, "damaged")]
    [InlineData("config/settings.json", "[]", "damaged")]
    [InlineData("items/packs.txt", "0 7 NoSuchPack", "damaged")]
    [InlineData("items/0000-0107.items", "  box 1 1 1", "an indented line needs a header above it")]
    [InlineData("profile/stickers.json", null, "missing")]
    [InlineData("Data/Ranking/AllRanking.json", "{ \"leaderboards\": 3 }", "damaged")]
    [InlineData("events/winter-leaderboard.tsv", null, "missing")]
    [InlineData("ads/cards/wheel.json", """{ "duration": 0 }""", "It is no clip")]
    [InlineData("sounds/button.sound", "hum", "damaged")]
    [InlineData("support/faqs.txt", null, "missing")]
    public void AMissingOrDamagedFileStopsTheLaunchAndIsNamedInTheWindow(string file, string? text, string reason)
    {
        string path = Path.Combine(_game.SetContent(file, text).Options.ContentFolder, file);

        string problem = _game.LaunchRefused().Message;

        Assert.StartsWith(text is null ? $"A file of the game is missing: {path}." : $"A file of the game is damaged: {path} (", problem);
        Assert.Contains(reason, problem);
        // System.Text.Json puts BytePositionInLine into its exception messages, so this keeps the
        // parser's raw wording out of what the player reads.
        Assert.DoesNotContain("BytePosition", problem);
        // The label holds its text in escaped form, so the raw message has to be escaped before
        // the two can be equal.
        Assert.Equal(Label.Escape(problem), _game.WaitFor<BodyText>(label => label.FindAncestor<Dialog>()?.Title == LaunchProblemScene.Title).Text);
        _game.Click("Quit");
        Assert.True(Runtime.IsQuitRequested);
    }

    [Fact]
    public void ADamagedFileFoundWhileTheLogosShowQuitsATerminalStartBeforeTheGameLoadsOrTakesItsLink()
    {
        _game.SetContent("items/packs.txt", "0 7 NoSuchPack");
        _game.Options = _game.Options with { Links = ["quendral3d://claim?offerId=welcome"] };

        _game.Launch();
        _game.WaitUntil(() => Runtime.IsQuitRequested);

        Assert.Contains("items/packs.txt", GameLauncher.Refusal?.Message);
        Assert.Equal(GameConstants.TOKEN_SCENE_NAME_LOGO, Scenes.Active.Name);
        // With no controller manager the game has not loaded, and with no request to the claim
        // endpoint the link from the options was left unused.
        Assert.Null(ControllerManager.Instance);
        Assert.Empty(_game.Network.SentTo(StoreEndpoints.ClaimNotificationReward.Path));
    }

    [Fact]
    public void ALevelWhoseRecordIsGoneIsNeitherOpenedNorPaidFor()
    {
        _game.LaunchToMenu().WaitForSync().DismissPopups();
        _game.SetLevel(5).Relaunch();
        _game.DismissPopups();
        int lives = Controllers.LifeController.GetCurrentLife();
        // The file goes only now because a launch without it would be refused. The lives are read
        // beforehand, so that a life taken for the failed opening would show.
        _game.SetContent("levels/Levels.json", null);

        _game.ReachPreLevelPopup();
        _game.Click<GameButton>(button => button.Text == "Play" && button.FindAncestor<PreLevelPowerUpPopup>() is not null);
        _game.WaitForScene(GameConstants.TOKEN_SCENE_NAME_MENU);

        Assert.Equal(GamePlaySceneController.UnplayableMessage, _game.WaitFor<MessagePopup>().MessageText.Text);
        Assert.Equal((lives, 5), (Controllers.LifeController.GetCurrentLife(), Controllers.UserController.GetUserLevel()));
        Assert.False(DataFolder.Exists(SaveProgressController.FileName));
    }
}
