/*
 * Works the debug console the way a developer does, by pressing options and typing values, and
 * checks the effect in the game, on the screen and after a restart. Most tests begin with Launch,
 * which enables the console and stops in the menu. Some options are also called directly on
 * DebugOptions.Current, where the path through the panel is not the point. The tests of the
 * frame-rate window and the resource viewer check tools that stand apart from the player's data.
 */
namespace Quendral3D.Tests;

/// <summary>A developer uses the debug console.</summary>
public sealed class DebugConsoleJourneys
{
    private static UserController User => Controllers.UserController;

    private static DebugOptions Options => DebugOptions.Current;

    [Fact]
    public void TheConsoleNeedsItsOptionAndOnlyTheGoldOutlivesARestart()
    {
        using var game = GameDriver.InMenu();
        // Without the option, F1 must open nothing at all.
        game.Press(Key.F1);
        Assert.Empty(Scenes.FindAll<DebugPanel>());

        game.WithDebugConsole().Relaunch();
        int gold = User.GetGold();
        game.PressOption("Add 1000 Gold");
        game.EnterOption("User Level", "18");
        Assert.Equal("18", Scenes.Find<LevelBadge>()!.Text);
        game.EnterOption("Days", "1");
        // A text that is no number is refused with a message and the field goes back to 0, so the
        // move below counts one day only.
        game.EnterOption("Hours", "soon");
        Assert.Contains("Hours needs a whole number.", game.Texts);
        Assert.Equal("0", ((TextInput)game.FindOption("Hours")).Text);
        game.PressOption("Move Clock Forward");
        // The second press must leave the clock one day ahead: the fields give the whole distance
        // from real time and are not added to the last move. The range around 86400 allows for
        // seconds cut off in the two clocks.
        game.PressOption("Move Clock Forward");
        Assert.InRange(ClockOffset(), 86398, 86401);

        // A number typed without Enter still counts when a button is pressed; one left with Escape does not.
        game.Fill((TextInput)game.FindOption("Minutes"), "30");
        // One day and 30 minutes are 86400 + 1800 = 88200 seconds.
        game.PressOption("Move Clock Forward");
        Assert.InRange(ClockOffset(), 88198, 88201);
        game.Fill((TextInput)game.FindOption("Days"), "5");
        game.PressEscape();
        Assert.Equal(1, Options.Days);
        game.Fill((TextInput)game.FindOption("Minutes"), "0");
        game.PressOption("Move Clock Forward");
        Assert.Contains(game.Texts, text => text.StartsWith("2026-01-15 12:", StringComparison.Ordinal));

        // This Escape closes the panel and must go no further, or the menu would answer it with
        // its own confirmation popup.
        game.PressEscape();
        Assert.Null(Scenes.Find<DebugPanel>());
        Assert.IsNotType<GenericConfirmPopup>(game.Popup);

        // The gold is part of the saved player and stays, while the typed days and the clock's
        // offset return to zero.
        game.Relaunch();
        Assert.Equal((gold + 1000, 0), (User.GetGold(), Options.Days));
        Assert.InRange(ClockOffset(), -2, 1);
    }

    [Fact]
    public void ALevelIsFinishedOnceAndTheTestLevelIsPlayable()
    {
        // Two presses in a row must raise the level from 5 to 6 and not to 7.
        using var game = Launch().StartLevel(5);
        game.PressOption("Finish Level");
        game.PressOption("Finish Level");
        game.Pass(3);
        Assert.Equal(6, User.GetUserLevel());

        game.PressOption("Open Test Level");
        game.WaitForScene(GameConstants.TOKEN_SCENE_NAME_GAMEPLAY);
        game.WaitForPlay();
        // The test level is played as user level -100. Its 60 items drop to 57 after one match,
        // which takes three, and finishing it counts up to -99.
        Assert.Equal((-100, 60), (User.GetUserLevel(), game.Items.Count));
        game.Match(game.Items[0].PairMatchItemType);
        game.WaitUntil(() => game.Items.Count == 57);

        Options.FinishLevel();
        game.WaitUntil(() => User.GetUserLevel() == -99);
        game.Pass(3);
        Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_MENU);
        game.WaitForScene(GameConstants.TOKEN_SCENE_NAME_MENU);
        // Back in the menu, the level number is still negative, and the lookup must yield a normal
        // level for it. "Restart Level" then opens the record with id 1.
        Assert.Equal(LevelController.LevelType.Normal, LevelController.GetLevelType(LevelController.GetLevelConfigForLevel(-99)));

        game.PressOption("Restart Level");
        game.WaitForScene(GameConstants.TOKEN_SCENE_NAME_GAMEPLAY);
        Assert.Equal(1, Scenes.Find<LevelController>()!.CurrentLevel.levelId);
    }

    [Fact]
    public void ACrashIsReportedAndEndsUpInTheSavedLog()
    {
        using var game = Launch();
        // The exception passes through PressOption to the test, and the log saved afterwards must
        // hold it together with the name of the method that threw.
        Assert.Equal("Test Crash", Assert.Throws<InvalidOperationException>(() => game.PressOption("Crash Game")).Message);

        game.PressOption("SaveLogs");

        Assert.Equal(DataFolder.PathOf("Logs/debug.txt"), Clipboard.Text);
        Assert.Matches(@"Exception : .*Test Crash : count: 1\n.*CrashGame", File.ReadAllText(Clipboard.Text));
        Assert.Contains(game.Texts, text => text.Contains("clipboard"));
    }

    [Fact]
    public void EveryOptionCanBeUsedFromTheFirstFrameToADeletedAccount()
    {
        // F1 is pressed right after the launch, before there is a menu, so the console must open
        // and say that the game is still starting.
        using var game = new GameDriver().WithDebugConsole().Launch();
        game.Press(Key.F1);
        game.WaitForText("The game is still starting.");
        game.WaitForScene(GameConstants.TOKEN_SCENE_NAME_MENU);

        var rows = Options.Categories.SelectMany(category => category.Options).ToList();
        // The rows left out would throw, delete the player or switch to another scene in mid-loop;
        // "Clear User" gets its turn below. Each row acts according to its type, so the cast that
        // does not fit does nothing, and the three frames let the effect run before the next
        // option.
        foreach (var row in rows.Where(row => row.Label is not ("Crash Game" or "Clear User" or "Restart Level" or "Open Test Level")))
        {
            (row as ButtonOption)?.Press();
            (row as NumberOption)?.Write(3);
            game.Frames(3);
        }

        Assert.Equal((600, 1), (User.GetPiggyBankCollectedGoldCount(), User.GetAdaptiveBannerLatestABStatus()));
        Assert.All(User.GetPowerUpList(), booster => Assert.Equal(0, booster.powerUpAmount));

        game.PressOption("Clear User");
        game.Pass(10);
        game.WaitForScene(GameConstants.TOKEN_SCENE_NAME_MENU);
        game.Press(Key.F1);
        game.WaitFor<OptionsTab>();
        Assert.Equal((0, 1), (User.GetPiggyBankCollectedGoldCount(), User.GetUserLevel()));
    }

    [Fact]
    public void PacksAreUnlockedUpToTheOneBeforeThePickedTarget()
    {
        using var game = Launch();
        // All packs are unlocked first, so the option has to take packs away as well as grant
        // them. For Pack3 the inventory must end at Pack2, and for None it must keep just None and
        // Default.
        Options.UnlockAllPacks();
        game.PressOption("Target Pack");
        // The text "ack3" is the end of the name, so the picker has to search inside names and not
        // only at their start.
        game.Type("ack3");
        game.Click("Pack3");
        game.PressOption("Unlock Until Target Pack");

        Assert.Equal([PairMatchPacks.None, PairMatchPacks.Default, PairMatchPacks.Pack1, PairMatchPacks.Pack2],
            User.GetPairMatchPackInventory().Order());
        Assert.Equal(PairMatchPacks.Pack2, User.GetLastEarnedPairMatchPack());

        Options.TargetPack = PairMatchPacks.None;
        Options.UnlockUntilTargetPreviewPack();
        Assert.Equal([PairMatchPacks.None, PairMatchPacks.Default], User.GetPairMatchPackInventory().Order());
    }

    [Fact]
    public void EventProgressStopsOneShortOfTheNextMilestoneAndDragsStayInTheConsole()
    {
        using var game = new GameDriver().WithDebugConsole().LaunchIntoEvents("2030-01-16 12:00").DismissPopups();
        game.EnterOption("Streak Milestone", "2");
        // A streak of 999 is cut to one below the requirement of the next milestone, and the field
        // must show the number that was really set.
        game.EnterOption("Win Streak", "999");
        Assert.Equal(Controllers.StreakEventController.GetMilestoneForProgressLevel(3)!.GetRequirement() - 1, Options.StreakProgress);
        Assert.Equal($"{Options.StreakProgress}", ((TextInput)game.FindOption("Win Streak")).Text);

        // A drag this far to the left would turn the menu's page if it passed through the console.
        game.DismissPopups().Drag(new Vector2(500, 480), new Vector2(40, 480));
        Assert.Equal(MenuPages.MainMenu, Scenes.Find<MenuUI>()!.CurrentMenuPage);
    }

    [Theory]
    [InlineData("2030-01-16 12:00", "Streak Milestone")]
    [InlineData("2030-01-12 12:00", "Item Collect Milestone")]
    public void ANegativeMilestoneLeavesTheEventsPopupWorking(string day, string option)
    {
        using var game = new GameDriver().WithDebugConsole().LaunchIntoEvents(day, level: 9).DismissPopups();
        game.EnterOption(option, "-3");
        game.PressEscape();

        // Single also checks that the date makes exactly one of the cyclic events active, and it
        // is that event's popup which has to open on the negative milestone.
        Scenes.FindAll<CyclicEventController>().Single(cyclicEvent => cyclicEvent.IsEventActive()).ShowProgressPopup();
        game.WaitFor<CyclicEventProgressPopup>();
    }

    [Fact]
    public void OptionsShowTheirEffectOrSayWhyThereIsNone()
    {
        using var game = Launch();
        // In the menu there is no level to finish, and a name that is not on offer cannot be set;
        // in both cases the console has to give the reason.
        game.PressOption("Finish Level");
        Assert.Contains("No level is being played.", game.Texts);
        game.EnterOption("Flash Sale Name", "gold rush");
        game.PressOption("Set Flash Sale");
        Assert.Contains("Flash Sale Name must be one of: lightning, treasure.", game.Texts);

        game.PressOption("Loose Life");
        // Resetting before adding makes the expected bar exactly 1000, whatever gold the player
        // began with.
        game.PressOption("Reset Gold");
        game.PressOption("Add 1000 Gold");
        game.WaitUntil(() => game.Menu.GoldBarUI.Text == "1000" && game.Menu.Find<LifeBarUI>()!.AmountText == "4");
        game.PressEscape();

        var hint = game.StartLevel(12).Gameplay.GameplayUI.HintPowerUpItemUI;
        game.PressOption("Reset Powerup");
        // An empty stock shows "+" in place of a zero, and the badge must follow the console while
        // the level is open.
        Assert.Equal("+", hint.AmountBadge.Text);
        game.PressOption("Full Powerup");
        Assert.Equal("10000", hint.AmountBadge.Text);
    }

    [Fact]
    public void TheFrameRateWindowSurvivesASceneSwitchAndStaysInReach()
    {
        using var game = Launch();
        game.PressOption("Toggle FPS Display");
        game.PressOption("Toggle Memory Display");
        game.PressEscape();
        // The rig is built only for its effect on the scene. The frame-rate window must survive
        // that, while the memory display, toggled on in the same way, must be gone.
        _ = new ArcadeRig(game);
        var window = Scenes.Find<FPSDisplay>()!;
        Assert.Equal(60, window.Average);
        Assert.Null(Scenes.Find<MemoryDisplay>());

        game.Click("reset");
        Assert.Equal(0, window.Average);
        // The target lies far outside the screen, so the window has to stop at the furthest place
        // where it can still be reached.
        game.Drag(window.Find<Label>()!.ScreenRect.Min, new Vector2(2000, -900));
        Assert.Equal(new Vector2(400, 750), window.WinRect.Min);

        game.PressOption("Toggle FPS Display");
        Assert.Null(Scenes.Find<FPSDisplay>());
    }

    [Fact]
    public void TheViewerListsLargestFirstAndCountsWhatIsTooSmallForARow()
    {
        using var game = new GameDriver().StartEngine();
        ResourceViewerController.Toggle();
        var viewer = ResourceViewerController.Inst!;

        // At 4 bytes a pixel, the sky takes 1440000 bytes or 1.373291 mb, the icon 16384 or 16 kb
        // and the speck 1024. The speck gets no row but is in the total: 1457408 / 1024 is 1423 kb
        // after rounding.
        viewer.ShowList([Texture("speck", 16, 16), Texture("icon", 64, 64) with { MipCount = 7 }, Texture("sky", 600, 600)]);
        game.Frames();
        Assert.Equal(
            ["sky, 600x600 RGBA32 npot", "1.373291 mb", "icon, 64x64 RGBA32 mip7", "16 kb", "Total: 1423 kb"], game.Texts.TakeLast(5));

        // An element is listed by its path, followed by the kinds of its children; the two
        // pictures are named once. The last text, the total, is left out of the comparison.
        var board = new Element { Name = "Menu" }.Add(new Element { Name = "Board", Children = [new Picture(), new Label(""), new Picture()] });
        viewer.ShowList([new(board, board.Name, 8192)]);
        game.Frames();
        Assert.Equal(["Menu/Board, Picture, Label", "8 kb"], game.Texts.TakeLast(3).SkipLast(1));

        // These 1690000 bytes are about 1.6 mb. A total of that size is given in whole megabytes,
        // so it reads 2 mb.
        viewer.ShowList([Texture("sky", 650, 650)]);
        Assert.Contains("Total: 2 mb", game.Texts);

        // The models are loaded first so that the list of meshes has something to show.
        ModelLibrary.Preload(["ArcadeSaw", "ArcadeBrick"]);
        game.Click("Meshes");
        Assert.Contains(viewer.FindAll<Label>(), label => label.Text == "ArcadeSaw");

        static LoadedResource Texture(string name, int width, int height) => new(name, name, 4 * width * height)
        {
            Pixels = (width, height),
            Format = "RGBA32",
        };
    }

    private static GameDriver Launch() => new GameDriver().WithDebugConsole().LaunchToMenu().DismissPopups();

    /// <summary>
    /// Seconds by which the game's server time runs ahead of the driver's real clock; zero means
    /// that the console has not moved it.
    /// </summary>
    private static long ClockOffset() => Controllers.TimeController.GetServerUTCTimestamp() - Time.UtcNow.ToUnixTimeSeconds();
}
