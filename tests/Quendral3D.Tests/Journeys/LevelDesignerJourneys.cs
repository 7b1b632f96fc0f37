/*
 * Exercises the level creator, the backend's requests for stored levels and the create-mode
 * palette through a GameDriver, judging them by files, log entries and replies. The request tests
 * launch to the menu, the others only start the engine. An admin key reaches the game through its
 * settings file, so LaunchWithKey writes that file before launching. Save and Fetch share Ask,
 * which turns a callback into a return value.
 */
namespace Quendral3D.Tests;

/// <summary>A developer designs, saves and uploads levels.</summary>
public sealed class LevelDesignerJourneys
{
    private const string AdminKey = "correct-horse-battery-staple";

    [Fact]
    public void SavedLevelsStaySortedAndABrokenListIsLeftAlone()
    {
        using var game = new GameDriver().StartEngine();
        string path = DataFolder.PathOf(LevelCreator.ListFile);
        // A level without pairs is refused: the save logs a message and creates no list file.
        new LevelCreator { LevelId = 4, PairCount = 0 }.SaveLevel();
        Assert.Equal(("Level Id empty! Level Id: 4", false), (Log.Entries[^1].Message, File.Exists(path)));

        // Ids come out of order and 7 comes twice, so [3, 7] proves both sorting and replacement;
        // the 9 rows are those of the last save.
        foreach (var (id, rows) in new[] { (7, 1), (3, 2), (7, 9) })
            new LevelCreator { LevelId = id, RowCount = rows }.SaveLevel();
        var creator = new LevelCreator { LevelId = 7 };
        creator.LoadLevel();
        Assert.Equal([3, 7], Json.Read<LevelsDTO>(File.ReadAllText(path)).levels.Select(level => level.levelId));
        Assert.Equal(9, creator.RowCount);

        File.WriteAllText(path, "{ broken");
        creator.SaveLevel();
        creator.LoadLevel();
        Assert.Equal(("Level Not Exist!", "{ broken"), (Log.Entries[^1].Message, File.ReadAllText(path)));
    }

    [Fact]
    public void LevelsComeBackFromTheBackendInOrderForTheRightKeyOnly()
    {
        using var game = new GameDriver();
        LaunchWithKey(game, AdminKey);
        // The switch is static, so it is turned off again at shutdown, or it would stay on for
        // later tests.
        VeskLogController.IsLoggingEnabled = true;
        Runtime.AtShutdown(() => VeskLogController.IsLoggingEnabled = false);

        Assert.True(Save(game, new(7, "old"), new(3, """{"name":"Größe"}""")).IsOk);
        Assert.True(Save(game, new LevelEditorSaveDTO(7, "new")).IsOk);
        Assert.Equal([(3, """{"name":"Größe"}"""), (7, "new")],
            Fetch(game).levelArray!.Select(entry => (entry.level, entry.GetLevelJson())));
        Assert.Empty(Fetch(game, "someone else").levelArray!);
        // Finding the request in the log comes first: without it, the absence of the key would
        // prove nothing.
        Assert.Contains(Log.Entries, entry => entry.Message.Contains("PrepareAdminRequest"));
        Assert.DoesNotContain(Log.Entries, entry => entry.Message.Contains(AdminKey));

        // A body without the success field counts as a success; only an explicit false does not.
        foreach (var (body, success) in new[] { ("{}", true), ("""{"success":false}""", false) })
        {
            game.Network.ChangeNextReply(AdminPaths.GetEditorLevels, reply => reply with { Body = body });
            Assert.Equal(success, Fetch(game).success);
        }

        game.Backend.Stop();
        AssertRefused(game);
        game.Backend.Start();
        game.Quit();
        LaunchWithKey(game, "wrong");
        AssertRefused(game);
    }

    [Fact]
    public void ABackendWithoutAKeyRefusesTheEmptyOne()
    {
        using var game = GameDriver.InMenu();
        AssertRefused(game);
        // Replaying the recorded request shows that the 401 comes from the backend itself, not
        // from a check in the client.
        Assert.Equal(401, NetworkTap.Replay(game.Network.SentTo(AdminPaths.GetEditorLevels)[0])!.Status);
    }

    [Fact]
    public void ASecondPressOnThePaletteClearsTheSelection()
    {
        using var game = new GameDriver().StartEngine();
        var palette = new CreateModePanelUI();
        Scenes.Active.Add(new Canvas { Children = [new FineLayer { Children = [palette] }] });

        game.Click<CreateItem>(item => item.BlockType == BlockType.Brick);
        game.Click<CreateItem>(item => item.BlockType == BlockType.Bomb);
        Assert.Equal(BlockType.Bomb, Assert.IsType<CreateItem>(palette.SelectionFrame.Parent).BlockType);

        // CurrentSelectedCreateItem is the item already chosen, so this is the second press.
        game.Click(palette.CurrentSelectedCreateItem!);
        Assert.Equal((null, false), (palette.CurrentSelectedCreateItem, palette.SelectionFrame.Active));
    }

    private static void LaunchWithKey(GameDriver game, string key)
    {
        File.WriteAllText(Path.Combine(game.Options.DataFolder, Settings.FileName), $$"""{ "AdminKey": "{{key}}" }""");
        game.LaunchToMenu();
    }

    private static void AssertRefused(GameDriver game) => Assert.Equal((-1, false), (Save(game).serverReturnCode, Fetch(game).success));

    private static BaseResponseDTO Save(GameDriver game, params LevelEditorSaveDTO[] levels) =>
        Ask<BaseResponseDTO>(game, answer => Controllers.NetworkController.SaveEditorLevelRequest("ada", [.. levels], answer));

    private static GetEditorLevelResponseDTO Fetch(GameDriver game, string username = "ada") =>
        Ask<GetEditorLevelResponseDTO>(game, answer => Controllers.NetworkController.GetEditorLevelRequest(username, answer));

    private static T Ask<T>(GameDriver game, Action<Action<T>> request) where T : class
    {
        // Null means that no reply has come yet, hence the class constraint; a null reply would be
        // waited on like a missing one.
        T? answer = null;
        request(reply => answer = reply);
        game.WaitUntil(() => answer is not null);
        return answer!;
    }
}
