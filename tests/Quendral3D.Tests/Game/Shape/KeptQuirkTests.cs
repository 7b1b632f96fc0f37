/*
 * Runs a table of known behaviours as one test case per row. A row's start state decides which
 * game driver is built and how far it is taken, then the row's observer acts on that game and its
 * result is compared with the kept value. The methods below the table are those observers. They
 * act partly through the driver and partly through the static controllers, so they need the
 * running game that the test has set up. Those that wait on the game do so before reading a
 * result, because answers, popups and scenes arrive over later frames.
 */
namespace Quendral3D.Tests;

/// <summary>
/// Behaviours that look like slips but are the game as its players know it. Each row drives the real code and checks what it
/// does today, so that a well-meant correction fails here first; the code carries a "Kept:" comment at each of them.
/// </summary>
public sealed class KeptQuirkTests
{
    /// <summary>
    /// In seconds, the unit the time texts take: 432000 and 172800.
    /// </summary>
    private const int FiveDays = 5 * 86400, TwoDays = 2 * 86400;

    /// <summary>What a row starts from: the bare engine, the menu, a level in play or one that has just run out of time.</summary>
    private enum Start { Engine, Menu, Level, TimeUp }

    /// <summary>
    /// Observe runs once Start has been reached. Both results are compared as objects, so Kept is
    /// written in the form Observe returns; a tuple lets one row check several readings.
    /// </summary>
    private sealed record Quirk(Start Start, Func<GameDriver, object> Observe, object Kept);

    /// <summary>
    /// The key is both the test's name and the way back to its row. Keys must differ, since a
    /// repeated one in this initialiser would replace the earlier row without an error. The team
    /// scores are 2^24 and 2^24 + 1 because a float cannot tell those two apart, so a comparison
    /// through floats would see a tie.
    /// </summary>
    private static readonly Dictionary<string, Quirk> Table = new()
    {
        ["an hour and 5 s reads \"1h\""] = new(Start.Engine, _ => new TimeController().GetPrettyTimeText(3605, true, false), "1h"),
        ["61 s shows its seconds though none were asked for"] =
            new(Start.Engine, _ => new TimeController().GetPrettyTimeText(61, false, false), "1m 1s"),
        ["\"5 Days\" is capitalised where the other format writes \"2 days\""] = new(Start.Engine,
            _ => $"{new TimeController().GetPrettyTimeTextAlternate(FiveDays, true, true)} | {new TimeController().GetPrettyTimeText(TwoDays, false, false)}",
            "5 Days | 2 days"),
        ["the pack bar puts the percent sign first"] = new(Start.Engine, _ => PackBarText(0.5f), "%50"),
        ["the console's option is \"Loose Life\""] = new(Start.Engine,
            _ => DebugOptions.Current.Categories.SelectMany(category => category.Options).Any(option => option.Label == "Loose Life"), true),
        ["team scores above 2^24 still come in order"] = new(Start.Engine, _ => string.Join(" ",
                RankingController.SortTeamLeaderboardList([new() { totalTeamScore = 16_777_216 }, new() { totalTeamScore = 16_777_217 }])
                    .Select(row => row.totalTeamScore)), "16777217 16777216"),
        ["a name of two letters floats \"At least 3 character needed!\""] = new(Start.Menu, NicknameWarning, "At least 3 character needed!"),
        ["a name of \"Player\" and 5 or 8 more letters counts as not chosen"] =
            new(Start.Menu, ChosenNames, (false, false, true)),
        ["a saved board with a save time of 0 never goes stale"] = new(Start.Menu, SavedBoardExpiry, (false, false, true)),
        ["a daily gift of boosters carries gold of -1"] = new(Start.Menu, DailyGolds, "-1 30"),
        ["the tournament panel's offline notice has no \"!\""] = new(Start.Menu, OfflineNotice, "No Connection"),
        ["a day away adds to the login days in a row"] = new(Start.Menu, LoginDaysAfterAGap, (1, true)),
        ["the console's \"Restart Level\" opens the level before"] = new(Start.Menu, RestartedLevel, 29),
        ["a refused kick still reports \"kicked_out\""] = new(Start.Menu, RefusedKick, (ReturnCodes.MissingGuild, "kicked_out")),
        ["a team member without gifts reads \"You dont have any extra lives!\""] = new(Start.Menu, TeamLivesPage, true),
        ["the level chest's bar fills per cycle, so it is empty at \"30/35\""] = new(Start.Menu, LevelChestBar, ("30/35", 0f)),
        ["the lives can be bought back for gold only when none is left"] = new(Start.Menu, GoldRefillOffered, (false, true)),
        ["the back key leaves the continue offer open"] = new(Start.TimeUp, EscapeOnTheContinueOffer, true),
        ["a tap on the flying chest goes straight to a video"] = new(Start.Menu, FlyingChestTap, (true, true)),
        ["a continue after a full tray adds no time"] = new(Start.Level, FullTrayContinue, true),
        ["the video continue is on offer for 3 s"] = new(Start.TimeUp, VideoContinueWindow, (true, false)),
    };

    /// <summary>
    /// Hands over the keys alone, because the test runner can serialise a string but not a row
    /// holding a delegate.
    /// </summary>
    public static TheoryData<string> Quirks => [.. Table.Keys];

    [Theory]
    [MemberData(nameof(Quirks))]
    public void AKeptQuirkStaysAsItIs(string quirk)
    {
        var row = Table[quirk];
        // The default arm serves both Level and TimeUp. The driver is disposed at the end of the
        // test even when the assertion fails, so an observer must finish its work before it
        // returns.
        using var game = row.Start switch
        {
            Start.Engine => new GameDriver().StartEngine(),
            Start.Menu => GameDriver.InQuietMenu(level: 30),
            _ => GameDriver.InQuietMenu(level: 5),
        };
        if (row.Start is Start.Level or Start.TimeUp)
            game.WaitForAds().StartLevel();
        // Comes after the level has started, as only a level in play has time to run out.
        if (row.Start == Start.TimeUp)
            game.TimeOut();

        Assert.Equal(row.Kept, row.Observe(game));
    }

    private static string PackBarText(float progress)
    {
        var bar = new RewardFillBar();
        bar.SetFillBarProgress(progress);
        return bar.Text;
    }

    private static object NicknameWarning(GameDriver game)
    {
        NicknamePopup.CheckNicknameRequirements("ab");
        game.Frames(2);
        return game.Texts.Single(text => text.StartsWith("At least", StringComparison.Ordinal));
    }

    /// <summary>
    /// Names with 5, 8 and 7 letters after "Player" give false, false and true, so the 7-letter
    /// name shows that the check can pass.
    /// </summary>
    private static object ChosenNames(GameDriver game)
    {
        bool IsChosen(string name)
        {
            bool answered = false;
            Controllers.UserController.SetNickname(name, _ => answered = true);
            game.WaitUntil(() => answered);
            // Rules out a refused name as the reason for a false answer.
            Assert.Equal(name, Controllers.UserController.GetNickname());
            return Controllers.UserController.IsNicknameChanged();
        }

        return (IsChosen("PlayerAbcde"), IsChosen("PlayerAbcdefgh"), IsChosen("PlayerAbcdefg"));
    }

    /// <summary>
    /// The limit is an hour, inclusive: 3600 s old is still good and 3601 s is stale, while 0 is
    /// exempt although it lies much further back.
    /// </summary>
    private static object SavedBoardExpiry(GameDriver game)
    {
        int now = Controllers.TimeController.GetServerUTCTimestamp();
        bool IsExpired(int savedAt) => Controllers.SaveProgressController.IsExpired(new() { SaveTimestamp = savedAt });
        return (IsExpired(0), IsExpired(now - 3600), IsExpired(now - 3601));
    }

    /// <summary>
    /// One draw shows only one amount, so 40 are drawn and reduced to the distinct amounts in
    /// ascending order. Any third amount would change the text.
    /// </summary>
    private static object DailyGolds(GameDriver game) => string.Join(" ",
        Enumerable.Range(0, 40).Select(_ => Controllers.RewardController.CalculateDailyReward().GoldRewardAmount).Distinct().Order());

    private static object OfflineNotice(GameDriver game)
    {
        game.Backend.Stop();
        game.WaitUntil(() => !Controllers.NetworkController.IsNetworkConnected());
        return Controllers.NetworkController.DescribeFailure();
    }

    /// <summary>
    /// The second value rules out a streak that starts again: from 0, a reset to 1 would also
    /// differ by 1, but would not be above 1.
    /// </summary>
    private static object LoginDaysAfterAGap(GameDriver game)
    {
        var user = Controllers.UserController;
        int before = user.GetConsecutiveLoginDays();
        user.SetLastLoginDay(Controllers.TimeController.GetPassedDaysUntilNow() - 5);
        Retention.SendRetentionEvents();
        return (user.GetConsecutiveLoginDays() - before, user.GetConsecutiveLoginDays() > 1);
    }

    private static object RestartedLevel(GameDriver game)
    {
        DebugOptions.Current.RestartLevel();
        game.WaitForScene(GameConstants.TOKEN_SCENE_NAME_GAMEPLAY);
        return Scenes.Find<LevelController>()!.CurrentLevel.levelId;
    }

    /// <summary>
    /// The answer and the published event are waited for separately, as one does not imply the
    /// other has arrived. Single also fails if more than one social event was sent.
    /// </summary>
    private static object RefusedKick(GameDriver game)
    {
        ReturnCodes? answer = null;
        Controllers.GuildController.KickGuildMember("someone", "no team", code => answer = code);
        game.WaitUntil(() => answer is not null);
        game.WaitUntil(() => game.PublisherEvents("social").Count > 0);
        return (answer!.Value, (string?)game.PublisherEvents("social").Single()["social_type"]);
    }

    private static object TeamLivesPage(GameDriver game)
    {
        Controllers.UserController.SetGuildData(new() { guildId = "team" });
        game.ReopenMenu().DismissPopups().OpenPage(MenuPages.LifeMenu);
        game.Frames(2);
        return game.Texts.Contains("You dont have any extra lives!\nGet free lives from your team members.");
    }

    /// <summary>
    /// The menu stands at level 30, so a bar showing plain progress would be at about 0.86 rather
    /// than 0.
    /// </summary>
    private static object LevelChestBar(GameDriver game)
    {
        Controllers.UserController.SetReachLevelQuest(new() { requiredLevel = 35 });
        game.ReopenMenu().DismissPopups();
        var bar = game.Menu.MainMenuPage.ReachLevelQuestUI.Bar;
        return (bar.Text, bar.Value);
    }

    private static object GoldRefillOffered(GameDriver game)
    {
        bool IsOffered(int livesLost)
        {
            Controllers.LifeController.LooseLife(livesLost);
            Controllers.PopupController.ShowLifePopup(new LifePopupArgs(ShowLifePopupLocations.MainMenu));
            var popup = game.WaitFor<LifePopup>();
            bool offered = popup.FindAll<GameButton>().Any(button => button.Name == "Refill" && button.ActiveInHierarchy);
            // Closes this popup and waits until it is gone, so that the next call finds its own
            // popup and not this one.
            game.PressEscape();
            game.WaitUntil(() => popup.IsDestroyed);
            return offered;
        }

        // The losses add up in one game, so the order matters: after 4 a life remains and no
        // refill is offered, and the next one takes the last.
        return (IsOffered(livesLost: 4), IsOffered(livesLost: 1));
    }

    private static object EscapeOnTheContinueOffer(GameDriver game)
    {
        var offer = game.WaitFor<TimeUpPopup>();
        game.Pass(0.5);
        game.PressEscape();
        game.Pass(0.5);
        return game.Popup == offer;
    }

    private static object FlyingChestTap(GameDriver game)
    {
        var chest = game.StandAtLevel(7).WaitForAds().StartLevel(7).WaitForFlyingChest();
        game.Click(chest);
        // Stops at whichever comes first, so a popup opening instead of the video shows up in the
        // result rather than as a timeout.
        game.WaitUntil(() => game.Ad is not null || game.Popup is not null, limitSeconds: 2);
        return (game.Ad is not null, game.Popup is null);
    }

    private static object FullTrayContinue(GameDriver game)
    {
        game.FillTray();
        var before = game.Play.CurrentCountdownSeconds;
        game.WaitFor<TimeUpPopup>();
        game.ContinueForGold();
        // At most the earlier reading, not equal to it, since the countdown may have run on a
        // little; added time would make it greater.
        return game.Play.CurrentCountdownSeconds <= before;
    }

    private static object VideoContinueWindow(GameDriver game)
    {
        var video = game.WaitFor<Button>(button => button.Name == "VideoContinue");
        // Starts the count when the button shows, not when it is found. The readings at 2.8 s and
        // 3.2 s then lie on either side of the 3 s limit.
        game.WaitUntil(() => video.ActiveInHierarchy);
        game.Pass(2.8);
        bool offeredBefore = video.ActiveInHierarchy;
        game.Pass(0.4);
        return (offeredBefore, video.ActiveInHierarchy);
    }
}
