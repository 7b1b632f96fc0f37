/*
 * Plays whole leaderboard visits through a driven game client and checks both what the screen
 * shows and what the backend holds. A test usually prepares state through the driver or directly
 * in the backend's data, opens the board, clicks by visible text, and then asserts on the rows
 * found. xUnit builds a new instance for each test, so every test has its own driver.
 * `Controllers` is static, however, so its values belong to whichever game is running. Server
 * changes reach the client only through requests, hence the waits and syncs between a change and
 * its assertion.
 */
using Quendral3D.Backend;

namespace Quendral3D.Tests;

/// <summary>A player reads the leaderboards and follows their rows.</summary>
public sealed class LeaderboardJourneys : IDisposable
{
    private static readonly string BoardsPath = LeaderboardEndpoints.GetAllLeaderboards.Path;

    private readonly GameDriver _game = GameDriver.InQuietMenu();

    /// <summary>
    /// Read anew at each use rather than stored, so that a test which relaunches or switches device
    /// does not keep a controller from the earlier run.
    /// </summary>
    private static UserController User => Controllers.UserController;

    private static string? Notice => Controllers.InformationTextController.ShownText;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANewPlayerIsAskedForANameAndFindsItOnBothBoards()
    {
        var page = _game.OpenPage<LeaderboardMenuPageAB>();
        var field = _game.WaitFor<NicknamePopup>().Find<TextField>()!;
        // Two characters fall short of the minimum of three, so the popup stays open and the same
        // field serves for the next attempts.
        _game.Fill(field, "ab");
        _game.Click("Done");
        Assert.Equal("At least 3 character needed!", Notice);
        _game.Fill(field, "");
        // Spaces are treated in two ways: pasting "Ann a" leaves "Ann" in the field, while the
        // same text filled in and confirmed loses only its space and is stored as "Anna".
        Clipboard.Text = "Ann a";
        _game.Press(Key.Paste);
        Assert.Equal("Ann", field.Text);
        _game.Fill(field, "Ann a");
        _game.Click("Done");
        _game.WaitForNoPopup();
        Assert.Equal("Anna", _game.BackendPlayer.data.nickname);

        foreach (string title in new[] { "United States", "World" })
        {
            _game.Click(title);
            var rows = page.FindAll<LeaderboardPlayerItem>();
            Assert.Equal((50, 10), (rows.Count, page.Find<BoardSeparator>()!.SiblingIndex));
            // `Assert.Single` returns the match, so this proves at once that exactly one row has
            // the highlight colour and that it is the player's.
            Assert.Equal("Anna", Assert.Single(rows, row => row.BackgroundColor == Color.Hex(0xffba00)).UserName);
            // The equality checks both directions: the World board must have some row from another
            // country, and the United States board must have none.
            Assert.Equal(title == "World", rows.Exists(row => row.CountryCode != "us"));
            Assert.Equal(rows.Count, rows.DistinctBy(row => row.UserName).Count());
            // The only real player here is Anna, so each row but hers must carry the computer
            // mark, and hers must not.
            Assert.All(rows, row => Assert.Equal(!row.IsMe, row.Find<ComputerMark>() is not null));
            Assert.All(rows.Where(row => !row.IsMe), IsMarkedAfterItsName);
        }

        // Without computer players Anna is alone and therefore first. The menu is reopened so that
        // the board is shown afresh, and rank 1 appears as a medal sprite with its lettering
        // switched off.
        _game.Backend.Api.ComputerPlayers.IsEnabled = false;
        var alone = Assert.Single(_game.ReopenMenu().DismissPopups().OpenLeaderboard().FindAll<LeaderboardPlayerItem>());
        Assert.Equal(("Anna", 1), (alone.UserName, alone.Rank));
        var medal = alone.Find<RankMark>()!;
        Assert.Equal(((Sprite)"icons/rank-1", false), (medal.Sprite, medal.Find<Lettering>()!.Active));
        _game.Click(_game.Menu.LeaderboardMenuPage.Find<Tabs>()![1]);
        _game.WaitForText("No results yet.", limitSeconds: 1);
    }

    [Fact]
    public void EachOfTwoPlayersAtLevelNineHasAPlaceOnBothBoardsAlsoAfterARestart()
    {
        // The first game quits before the other device starts, and the `using` block ends that
        // device before the first game launches again, so the static controllers serve one running
        // game at a time.
        _game.StandAtLevel(9).ChooseNickname("Anna").Quit();
        using (var other = _game.OtherDevice())
        {
            other.LaunchToMenu().WaitForSync().StandAtLevel(9).ChooseNickname("Benny");
            AssertPlacedOnBothBoards(other);
            other.Relaunch();
            AssertPlacedOnBothBoards(other.WaitForSync().DismissPopups());
        }

        AssertPlacedOnBothBoards(_game.LaunchToMenu().WaitForSync().DismissPopups());
    }

    /// <summary>
    /// Needs `game` to be the one running, because the expected name comes from the static `User`.
    /// The single match fails both when the player is missing and when they are listed twice.
    /// </summary>
    private static void AssertPlacedOnBothBoards(GameDriver game)
    {
        var page = game.OpenLeaderboard();
        foreach (string title in new[] { "United States", "World" })
        {
            game.Click(title);
            var own = Assert.Single(page.FindAll<LeaderboardPlayerItem>(), row => row.IsMe);
            Assert.Equal(User.GetNickname(), own.UserName);
        }
    }

    // The robot follows the last letter of the name, and stays clear of the level on the right.
    private static void IsMarkedAfterItsName(LeaderboardPlayerItem row)
    {
        var mark = row.Find<ComputerMark>()!;
        var name = (Label)mark.Parent!;
        // The preferred width is used because the label's rectangle may be wider than its text.
        // With a left edge at 10 and a preferred width of 80, the local point 90 is converted to
        // screen space.
        float textEnd = name.ToScreen(new Vector2(name.Rect.Min.X + name.PreferredSize.X, 0)).X;
        // The gap may be anything from zero to one mark width: for text ending at 100 and a mark
        // 20 wide, the mark must start between 100 and 120.
        Assert.InRange(mark.ScreenRect.Min.X - textEnd, 0, mark.ScreenRect.Width);
        Assert.True(mark.ScreenRect.Max.X < row.FindAll<Lettering>().Last().ScreenRect.Min.X);
    }

    [Fact]
    public void ARowLeadsToItsPlayersProfile()
    {
        var row = _game.OpenLeaderboard().FindAll<LeaderboardPlayerItem>()[14];
        _game.TapRow(row);
        _game.Click("View Profile");

        var profile = _game.WaitFor<ProfilePopup>();
        // The chosen row must be a computer player's, since the expected level is looked up by its
        // id among those players. That backend value is then compared with both the row and the
        // profile.
        string level = $"{_game.Backend.Api.ComputerPlayers.Find(row.UserId)!.Level}";
        Assert.Contains(level, row.FindAll<Label>().Select(label => label.Text));
        Assert.Equal(level, profile.FindAll<ProfileStatItem>().Single(stat => stat.Name == "Level").Value);
        Assert.DoesNotContain(_game.Shown<IconButton>(), button => button.Name is "EditName" or "EditSticker");
        Assert.Empty(_game.Shown<SpeechBubble>());
    }

    [Fact]
    public void TheBackKeyClosesARowsMenuBeforeAnythingElse()
    {
        _game.TapRow(_game.OpenLeaderboard().FindAll<LeaderboardPlayerItem>()[3]);
        Assert.Single(_game.Shown<SpeechBubble>());

        // The first press may close only the bubble and must not open a popup; it takes a second
        // press to go back to the main menu.
        _game.PressEscape();
        _game.Pass(1);
        Assert.Equal((0, null), (_game.Shown<SpeechBubble>().Count, _game.Popup));

        _game.PressEscape();
        _game.WaitUntil(() => _game.Menu.MenuUI.CurrentMenuPage == MenuPages.MainMenu);
        Assert.Null(_game.Popup);
    }

    [Fact]
    public void ATeamJoinedFromTheBoardIsMarkedAtTheNextShowing()
    {
        var page = _game.StandAtLevel(6).ChooseNickname("Anna").OpenLeaderboard();
        _game.Click(page.Find<Tabs>()![1]);
        _game.Click("United States");
        // Picks a team that level 6 can join at once: open, no minimum level and a free seat. It
        // must also be from "us", or it would not be on the board just selected.
        var team = _game.Backend.Api.Transact(db => db.AllGuilds().First(guild =>
            guild is { IsOpen: true, MinLevel: 0, CountryCode: "us" } && db.SeatsOf(guild.Id).Count < GuildRules.MaxMembers));
        _game.TapRow(page.FindAll<LeaderboardTeamItem>().Single(row => row.TeamId == team.Id));
        _game.Click("View Team");
        _game.Click("Join");
        // Joining is complete only when both the page and the chat room have changed; waiting for
        // the page alone could let the test go on too early.
        _game.WaitUntil(() => _game.Menu.MenuUI.CurrentMenuPage == MenuPages.GuildMenu && Controllers.ChatController.RoomId == team.Id);

        _game.Pass(1);
        _game.DismissPopups().OpenLeaderboard();
        Assert.Equal(team.Id, Assert.Single(page.FindAll<LeaderboardTeamItem>(), row => row.IsMyTeam).TeamId);
        _game.Click("Players");
        Assert.Equal(team.Name, page.FindAll<LeaderboardPlayerItem>().Single(row => row.IsMe).TeamName);

        Controllers.PopupController.ShowProfilePopup();
        Assert.Contains(_game.WaitFor<ProfilePopup>().FindAll<Label>(), label => label.Text == team.Name);
    }

    [Fact]
    public void ARowGoesWhenItsTeamIsGone()
    {
        var row = _game.OpenLeaderboard().FindAll<LeaderboardPlayerItem>().First(row => row.TeamId != "");
        // Switched off after the rows are drawn, so the row on screen now points to a team the
        // backend no longer offers. Asking for that team must remove the row and leave no popup
        // behind.
        _game.Backend.Api.ComputerPlayers.IsEnabled = false;
        _game.TapRow(row);
        _game.Click("View Team");
        _game.WaitUntil(() => row.IsDestroyed && _game.Popup is null, limitSeconds: 3);
    }

    [Fact]
    public void ThePageRecoversFromABadReplyAndFromALostConnection()
    {
        // Only the next reply on this path is spoiled, so the change must be in place before the
        // page opens. The later visit gets an ordinary reply and shows rows again.
        _game.ChooseNickname("Anna").Network.ChangeNextReply(BoardsPath, reply => reply with { Body = "{not json" });
        _game.OpenPage<LeaderboardMenuPageAB>();
        _game.WaitForText("Server Error!\nTry Again Later");

        _game.OpenPage(MenuPages.GuildMenu);
        _game.DismissPopups().OpenLeaderboard();
        Assert.NotEmpty(_game.Shown<LeaderboardPlayerItem>());

        _game.Backend.Stop();
        _game.WaitForText("No Connection", limitSeconds: 90);
        Assert.Empty(_game.Shown<LeaderboardRow>());

        // Nothing reopens the page from here on: the rows have to come back by themselves once the
        // backend answers.
        _game.Backend.Start();
        _game.WaitFor<LeaderboardPlayerItem>(limitSeconds: 90);
        Assert.Contains("World", _game.Texts);
    }

    [Fact]
    public void TheTrophyShowsTheBoardAndTheRankUpBadgeReturnsWithTheNextLevel()
    {
        _game.ChooseNickname("Anna").ClickNamed("Leaderboard");
        _game.WaitFor<LeaderboardItem>();
        Assert.Single(_game.Popup!.FindAll<LeaderboardItem>(), row => row.IsMe);

        // Having seen the board clears the badge, reaching level 2 brings it back, and opening the
        // board clears it again.
        Assert.Empty(_game.ReopenMenu().Shown<RankUpBadge>());
        Assert.Single(_game.StandAtLevel(2).Shown<RankUpBadge>());
        _game.OpenLeaderboard();
        Assert.Empty(_game.Shown<RankUpBadge>());
    }

    [Fact]
    public void AFriendsTabWithOnlyThePlayerInvitesUntilAFriendIsThere()
    {
        const string Hint = "Your friends show up here. Invite them and see who gets furthest!";
        _game.Backend.Api.ComputerPlayers.IsEnabled = false;
        _game.ChooseNickname("Anna").OpenLeaderboard();
        _game.Click("Friends");
        Assert.Contains(Hint, _game.Texts);

        _game.WaitForSync().InviteFriend("Ben", level: 12);
        _game.Sync();
        _game.ReopenMenu().OpenLeaderboard();
        _game.Click("Friends");
        // The player's own row is skipped, as it would otherwise end the wait before the friend's
        // row has arrived.
        _game.WaitFor<LeaderboardFriendItem>(row => row.UserId != User.GetUserId());
        Assert.DoesNotContain(Hint, _game.Texts);
    }

    [Fact]
    public void AnInvitedFriendBringsOneGift()
    {
        _game.OpenLeaderboard();
        _game.Click("Friends");
        _game.Click("Invite");
        _game.WaitUntil(() => Notice == "Invite copied!");
        string link = "quendral3d://invite?label=" + User.GetUserId();
        Assert.Equal("Play Quendral 3D With Me! " + link, Clipboard.Text);
        _game.Quit();

        using (var phone = _game.OtherDevice())
        {
            // The second link has no `label` key and must not disturb the first. After the
            // relaunch an empty referrer id shows that nothing is left to send, and the inviter
            // must still find just one uncollected gift.
            phone.Options = phone.Options with { Links = [link, "quendral3d://invite?other=x"] };
            phone.LaunchToMenu().WaitForSync().Pass(1);
            phone.Relaunch();
            phone.WaitForSync().Pass(1);
            Assert.Equal("", User.GetReferrerUserId());
        }

        _game.LaunchToMenu().WaitForSync().DismissPopups();
        Assert.True(_game.Menu.MenuUI.TabOf(MenuPages.LeaderboardMenu).Badge.Active);
        var page = _game.OpenLeaderboard();
        var friend = Assert.Single(page.FindAll<LeaderboardFriendItem>(), row => !row.IsCollected);
        _game.ClickNamed("Collect");
        // A gift pays 100 on top of the 300 that a new player holds, which gives 400.
        _game.WaitUntil(() => _game.Menu.GoldBarUI.Text == "400");

        // Null means that no answer has come yet, so the wait below ends only with the callback.
        // The repeated claim must report `AlreadyClaimed` and leave the gold at 400.
        ReturnCodes? repeated = null;
        Controllers.ReferralController.ClaimReferralGifts(friend.UserId, (code, _) => repeated = code);
        _game.WaitUntil(() => repeated is not null);
        _game.Sync();
        Assert.Equal((ReturnCodes.AlreadyClaimed, 400, true), (repeated, User.GetGold(), friend.IsCollected));
        Assert.Empty(User.GetReferralGifts());
    }

    [Fact]
    public void TwoClaimsKeepTheirOwnRowsAndOneClaimedElsewherePaysNothing()
    {
        var (ben, cleo) = (_game.InviteFriend("Ben").UserId, _game.InviteFriend("Cleo").UserId);
        _game.Sync();
        var rows = _game.OpenLeaderboard().FindAll<LeaderboardFriendItem>().ToDictionary(row => row.UserId);
        string me = User.GetUserId();
        // Taken away on the server after the sync, so Cleo's row still offers a gift that is
        // already gone.
        _game.Backend.Api.Transact(db => db.Player(me).data.referralGifts.RemoveAll(gift => gift.userId == cleo));

        // Holding Ben's reply lets Cleo's claim, sent later, finish first. Her row becomes
        // collected while the gold stays at 300, and Ben's row must not change until his own reply
        // is released.
        var slowReply = _game.Network.HoldNextReply(ReferralEndpoints.ClaimReferralGifts.Path);
        _game.Click(rows[ben].Find<WaitingButton>()!);
        _game.WaitUntil(() => slowReply.IsHeld);
        _game.Click(rows[cleo].Find<WaitingButton>()!);
        _game.WaitUntil(() => rows[cleo].IsCollected);
        Assert.Equal((false, 300), (rows[ben].IsCollected, User.GetGold()));

        slowReply.Release();
        _game.WaitUntil(() => rows[ben].IsCollected);
        Assert.Equal(400, User.GetGold());
    }

    [Fact]
    public void AGiftWhoseReplyWasLostOutlastsASyncAndAnotherClaimAndPaysOnce()
    {
        var (ben, cleo) = (_game.InviteFriend("Ben").UserId, _game.InviteFriend("Cleo").UserId);
        _game.Sync();
        _game.FailNextReply(ReferralEndpoints.ClaimReferralGifts);
        // Each step gives the friend claimed, then the gold and gifts left after a sync. Ben's
        // first claim loses its reply, so 300 and two gifts remain; Cleo's pays to 400, Ben's
        // retry pays to 500, and his last claim adds nothing.
        foreach (var (friend, gold, gifts) in new[] { (ben, 300, 2), (cleo, 400, 1), (ben, 500, 0), (ben, 500, 0) })
        {
            Controllers.ReferralController.ClaimReferralGifts(friend, null);
            _game.Pass(1);
            _game.Sync();
            Assert.Equal((gold, gifts), (User.GetGold(), User.GetReferralGifts().Count));
        }
    }

    [Fact]
    public void AReferrerThatGotNoAnswerGoesOutAgainAtTheNextLaunch()
    {
        string path = ReferralEndpoints.AddReferralFriend.Path;
        _game.Network.DropNextReply(path);
        User.SetReferrerUserId(_game.NewPlayer("Ben").UserId);
        _game.WaitForSync().Pass(1);
        _game.Sync();
        // The id stays set while unanswered, and a sync alone does not send it again: the two
        // requests counted at the end are the first one and the one after the relaunch.
        Assert.NotEmpty(User.GetReferrerUserId());

        _game.Relaunch();
        _game.WaitUntil(() => User.GetReferrerUserId() == "");
        Assert.Equal(2, _game.Network.SentTo(path).Count);
    }

    [Fact]
    public void OfflineBoardsHoldThePlayerUntilAStoredBoardReplacesThem()
    {
        var ranking = Controllers.RankingController;
        // Loading does nothing until `ShouldWorkOffline` is set, so the rankings are still empty
        // here.
        ranking.LoadOfflineRankingDatas();
        Assert.Empty(ranking.OfflineRankings);

        ranking.ShouldWorkOffline = true;
        // The stored rows are out of order, and one lacks a level, so the ranks 1 and 2 expected
        // below show that loading sorts them.
        ranking.SaveRankingData(
            RankingTypes.Local, """{"leaderboardType":"local","leaderboard":[{"rank":2,"currentLevel":9},{"rank":1}]}""");
        ranking.LoadOfflineRankingDatas();
        ranking.UpdateUserInRankings(RankingTypes.All, User.GetUserId(), currentLevel: 5000, highScore: 0);

        Assert.Equal([1, 2], ranking.OfflineRankings[RankingTypes.Local]["local"].Select(row => row.Rank));
        // No global board was stored, so its last row is the player with rank -1. In the `All`
        // rankings, level 5000 puts the player first on both boards.
        Assert.Equal(-1, ranking.OfflineRankings[RankingTypes.Global]["global"][^1].Rank);
        Assert.Equal([5000, 5000], ranking.OfflineRankings[RankingTypes.All].Values.Select(board => board[0].CurrentLevel));
    }
}
