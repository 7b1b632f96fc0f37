/*
 * Plays the team menu from joining and founding through chat, help and gifts to promotions and
 * kicks. Each test runs one game through GameDriver, while TeamMate objects act as other players
 * on the same backend. Most tests start with JoinRobin, which leaves the player as a plain member
 * of Robin's team with the team page open. What another player does reaches the screen through the
 * live connection, so those steps wait with WaitLive or WaitForText before they look. Gold is
 * compared with fixed amounts to show that a join, a founding or a gift is paid exactly once.
 */
namespace Quendral3D.Tests;

/// <summary>A player joins, founds and talks to teams.</summary>
public sealed class TeamJourneys : IDisposable
{
    private readonly GameDriver _game = GameDriver.InQuietMenu(level: 6);

    private static UserController User => Controllers.UserController;

    /// <summary>
    /// Null while no notice is shown.
    /// </summary>
    private static string? Notice => Controllers.InformationTextController.ShownText;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALonePlayerJoinsComputerPlayersAndFindsTheirLivesAfterARestart()
    {
        _game.OpenTeams();
        OpenTeam("Triple Threat");
        _game.ClickIn(_game.Popup!, "Join");
        WaitForText($"{User.GetNickname()} joined team");
        // What a first join leaves the player with; later tests compare with the same 400.
        Assert.Equal(400, User.GetGold());

        _game.WaitForNoPopup();
        _game.Click("Request");
        _game.WaitUntil(() => _game.Shown<GuildHelpItem>().Exists(row => row.RequestUserId == User.GetUserId()));
        _game.Sync();
        _game.Relaunch(away: TimeSpan.FromMinutes(10));
        _game.DismissPopups().WaitUntil(() => User.GetLifeInventory().Count > 0);
        _game.OpenTeams();

        // Together with the next line this says that five different members gave one life each,
        // with no gift doubled by the restart.
        Assert.Equal(5, User.GetLifeInventory().DistinctBy(gift => gift.senderId).Count());
        Assert.Equal(5, User.GetLifeInventory().Count);
        // The ten minutes away come off a wait of four hours, which leaves 3h 50m, or 3h 49m once
        // some further seconds have passed.
        Assert.Matches("^3h (49|50)m$", _game.WaitFor<RequestHelpButton>().Text);
    }

    [Fact]
    public void AFounderAcceptsAnApplicantWhoseMessageStaysLiteralAndSingleAcrossABackendRestart()
    {
        // Holds a tag, an ampersand and a percent sign, which would show up changed if the chat
        // read markup or failed to undo its encoding.
        const string Text = "<size=90>hi & 100%";
        _game.Backend.Api.ComputerPlayers.IsEnabled = false;
        _game.OpenTeams();
        Assert.Contains("No teams found.", _game.Texts);

        _game.Click("Create");
        // The exclamation mark is refused with a notice and the rest is kept, so the team is found
        // below as "Night Owls".
        _game.Fill(_game.WaitFor<TextField>(), "Night! Owls");
        Assert.Equal("This character\nis not supported!", Notice);
        // Moves the team off the open type, so that Robin has to apply and be accepted.
        _game.ClickNamed("Team Type +1");
        _game.ClickNamed("Create team");
        WaitForText("1/1");
        // Founding leaves 100 where joining a team leaves 400.
        Assert.Equal(100, User.GetGold());

        var mate = new TeamMate(_game, "Robin");
        var found = Assert.Single(mate.Client.Call(GuildEndpoints.SearchAppropriateGuilds, new() { searchGuildPattern = "owl" }).guilds);
        Assert.Equal(("Night Owls", ReturnCodes.OK), (found.guild!.guildName, mate.Apply(found.guildId)));
        WaitForText("Accept");
        _game.Click("Accept");
        WaitForText("Robin joined team");
        // Being a member is not enough to count as present: the page shows 2/2 only after Robin
        // connects to the chat.
        mate.Connect(found.guildId);
        WaitForText("2/2");
        mate.Say(Text);
        WaitForText(Text);


        _game.Click("Message");
        _game.Type("never sent");
        _game.PressEscape();
        // Escape closes the keyboard alone and drops the draft. That the draft was not sent either
        // is shown by the single message Robin hears below.
        Assert.Equal((0, null), (_game.Shown<ChatKeyboard>().Count, _game.Popup));
        _game.Click("Message");
        _game.Type("hello \u0645+1");
        _game.Click("Send");
        _game.WaitLive(() => mate.Heard.OfType<UpdateChatMessageDTO>().Any());
        // The Arabic letter is taken out, the space travels as %20 and the plus as %2B, which
        // turns the typed text into hello%20%2B1.
        Assert.Equal("hello%20%2B1", Assert.Single(mate.Heard.OfType<UpdateChatMessageDTO>()).message);

        _game.Backend.Stop();
        WaitForText("No Connection");
        _game.Backend.Start();
        // Only the game connects again by itself. Robin is still a member but no longer present,
        // hence one of two.
        WaitForText("1/2");
        // The history is sent again after the restart, so a second copy of the text would fail
        // here, as would one shown with markup on.
        Assert.True(Assert.Single(_game.Shown<Label>(), label => label.Text == Text).Plain);
        Assert.Empty(_game.Shown<GuildApplyItem>());
    }

    [Fact]
    public void HelpPaysOnceAndAKickedPlayerCannotComeBack()
    {
        var (leader, guildId) = JoinRobin();
        int gold = User.GetGold();
        leader.AskForLives();
        WaitForText("Help");
        _game.Click("Help");
        WaitForText("1/5");
        _game.Click("Help");
        // The second click brings only the notice: the gold has risen by 1 in all, not 2.
        Assert.Equal(("You already helped this\nteammate.", gold + 1), (Notice, User.GetGold()));

        leader.OfferPassGift(guildId);
        WaitForText("Claim");
        _game.Click("Claim");
        // The gift must be paid before the second click, or that click would not test a gift
        // already claimed.
        _game.WaitUntil(() => User.GetGold() > gold + 1);
        _game.Click("Claim");
        // 51 is 1 for the help and 50 for the gift, each counted once.
        Assert.Equal(("You already claimed this\nhelp.", gold + 51), (Notice, User.GetGold()));
        Assert.Equal(5, _game.Backend.ReadPlayer(leader.Id).data.waitingGoldHelp);

        leader.Kick(guildId, User.GetUserId());
        // Waits until the kick has reached the game, so that the search starts from the page of a
        // player without a team.
        _game.WaitLive(() => _game.Shown<GuildSuggestionPage>().Count > 0);
        Search("robins");
        OpenTeam("Robins");
        _game.ClickIn(_game.Popup!, "Join");
        _game.WaitUntil(() => Notice == "You were kicked from\nthis team!");
        Assert.False(Controllers.GuildController.IsUserJoinedGuild());
    }

    [Fact]
    public void AGiveThatFailsCanBeTriedAgain()
    {
        JoinRobin().Leader.AskForLives();
        WaitForText("Help");
        // Keeps the button itself, so that the last line checks the one that was clicked and not
        // another found by its text.
        var button = _game.WaitFor<GameButton>(button => button.Text == "Help");
        _game.Network.DropNextReply(GuildEndpoints.SendGuildHelp.Path);
        _game.Click(button);
        _game.Pass(1);
        // One request only: the game does not repeat the help by itself, and the player must be
        // able to click again.
        Assert.Single(_game.Network.SentTo(GuildEndpoints.SendGuildHelp.Path));
        Assert.False(button.Greyed);
    }

    [Fact]
    public void AnEnergyPlayerSeesARequestForLivesWithTheHeartItNames()
    {
        _game.RelaunchWithRecord(user => user.EnergyABStatus = 1).DismissPopups();
        JoinRobin().Leader.AskForLives();
        var row = _game.WaitFor<GuildHelpItem>(row => row.RequestUserName == "Robin");

        var texts = row.FindAll<Label>().Select(label => label.Text).ToList();
        // Hidden pictures are left out, since a row may hold an icon that it does not show.
        var icons = row.FindAll<Picture>().Where(GameDriver.IsShown).Select(picture => picture.Sprite).ToList();
        // The first argument is the larger set: both texts must be in the row, and others may be
        // there too.
        Assert.Subset(texts.ToHashSet(), new HashSet<string> { "Requesting life!", "Life Received:" });
        Assert.Contains((Sprite)"icons/life", icons);
        Assert.DoesNotContain((Sprite)"icons/energy", icons);
    }

    [Fact]
    public void TheChatFollowsNewLinesButAPassGiftComesInBelowWithoutMovingIt()
    {
        var (leader, guildId) = JoinRobin();
        leader.Connect(guildId);
        // Twelve lines make the chat longer than its view, so that there is an end to follow.
        for (int line = 1; line <= 12; line++)
            leader.Say($"line {line}");
        WaitForText("line 12");
        var list = _game.Menu.GuildMenuPage.Find<GuildChatPage>()!.Find<ScrollView>()!;
        double newest = list.Offset;
        Assert.Equal(list.MaxOffset, newest, 1);

        leader.OfferPassGift(guildId);
        // The gift has been added once the list can scroll further than before. The half second
        // after that gives the view time to move, if it were going to.
        _game.WaitLive(() => list.MaxOffset > newest + 1);
        _game.Pass(0.5);
        Assert.Equal(newest, list.Offset, 1);
    }

    /// <summary>
    /// The chat shows its newest text whole at the bottom and a whole row under its header, both as it follows new lines and as
    /// it opens again on its history; texts of many lengths leave a row cut at the top if the end alone is shown.
    /// </summary>
    [Fact]
    public void TheChatShowsItsNewestTextWholeUnderAWholeFirstRow()
    {
        var (leader, guildId) = JoinRobin();
        leader.Connect(guildId);
        for (int line = 1; line <= 9; line++)
            leader.Say(line == 9 ? "line 9" : $"line {line} " + new string('o', line * 17 % 60));
        WaitForText("line 9");
        AssertWholeAtBothEnds();

        _game.ReopenMenu().DismissPopups().OpenTeams();
        WaitForText("line 9");
        _game.Pass(0.5);
        AssertWholeAtBothEnds();

        void AssertWholeAtBothEnds()
        {
            // Looked up at each call, as the menu has been opened anew between the two.
            var list = _game.Menu.GuildMenuPage.Find<GuildChatPage>()!.Find<ScrollView>()!;
            // The last row may be an inactive one, so the newest is the last that is active.
            var newest = list.Content.Children.OfType<Element>().Last(row => row.ActiveInHierarchy);
            var (frame, row) = (GameDriver.VisibleRectOf(list), newest.ScreenRect);
            Assert.Equal(list.MaxOffset, list.Offset, 1);
            Assert.Null(list.CutRow());
            Assert.True(row.Min.Y >= frame.Min.Y && row.Max.Y <= frame.Max.Y, $"the newest row {row} leaves the view {frame}");
        }
    }

    [Fact]
    public void AChatTextsAgeKeepsCountingWhileItIsShown()
    {
        var (leader, guildId) = JoinRobin();
        leader.Connect(guildId);
        leader.Say("hello");
        WaitForText("hello");
        var row = _game.WaitFor<GuildUpdateChatItem>();
        // One second past the minute, so that the age reads 1m; another 60 make 121 seconds and
        // 2m. The first text is read out before the clock moves on, as the same row is then
        // expected to change.
        _game.Pass(61);
        string later = row.FindAll<Label>().Single(label => label.Text.EndsWith(" ago", StringComparison.Ordinal)).Text;
        _game.Pass(60);
        Assert.StartsWith("1m", later, StringComparison.Ordinal);
        Assert.Contains(row.FindAll<Label>(), label => label.Text.StartsWith("2m ", StringComparison.Ordinal));
    }

    [Fact]
    public void ChangingTeamsMovesTheChatAndLeavingEndsOnTheSuggestions()
    {
        var (leader, guildId) = JoinRobin();
        leader.Connect(guildId);
        Search("lucky");
        OpenTeam("Lucky Ducks");
        _game.ClickIn(_game.Popup!, "Join");
        // The Join in the team's popup only brings up this warning. The change happens with the
        // second Join.
        _game.ClickIn(WaitForPopup<GuildChangeTeamWarningPopup>(), "Join");
        WaitForText($"{User.GetNickname()} joined team");
        Assert.Equal(User.GetGuildData().guildId, Controllers.ChatController.RoomId);
        _game.WaitLive(() => leader.Heard.OfType<LeaveGuildMessageDTO>().Any());
        // Robin alone is left, so the change also took the player out of the old team on the
        // backend.
        Assert.Single(leader.Read(guildId)!.members);

        _game.WaitForNoPopup();
        _game.Click("My Team");
        _game.Click("Team Info");
        _game.ClickIn(WaitForPopup<GuildBasicInfoPopup>(), "Leave");
        _game.ClickIn(WaitForPopup<GuildLeaveTeamWarningPopup>(), "Leave");
        _game.WaitFor<GuildSuggestionPage>();
        // Still 400, as after a first join: the second team paid nothing more, and leaving took
        // nothing away.
        Assert.Equal((false, 400), (Controllers.ChatController.IsConnectedToChatServer(), User.GetGold()));
    }

    [Fact]
    public void ALeaderPromotesUpdatesAndKicksThroughTheQuestions()
    {
        var (robin, guildId) = JoinRobin();
        // Leaving hands the lead to the player, the only other member, and Robin then comes back
        // as a plain member. The wait below needs both to have reached the page.
        robin.Leave(guildId);
        robin.Join(guildId);
        var page = _game.Menu.GuildMenuPage;
        _game.WaitLive(() => page.GuildInfo?.guild is { members.Count: 2 } team && team.leaderMemberId == User.GetUserId());
        _game.Click("My Team");
        _game.Click<GuildMemberItem>(row => !row.IsOwn);
        _game.Pass(0.5);
        _game.Click("Promote");
        _game.ClickIn(WaitForPopup<GuildQuestionPopup>(), "Yes");
        WaitForText("Co-Leader");

        _game.WaitForNoPopup();
        _game.Click("Team Info");
        _game.ClickIn(WaitForPopup<GuildBasicInfoPopup>(), "Update");
        _game.Fill(WaitForPopup<GuildUpdatePopup>().Find<TextField>()!, "Early birds");
        _game.ClickNamed("Required Level +1");
        // The player is at level 6, so raising the limit is refused with a notice while the new
        // description can still be saved.
        Assert.Equal("You have to reach level\n50 to increase required\nlevel limit.", Notice);
        _game.ClickIn(_game.Popup!, "Update");
        _game.WaitForNoPopup();
        Assert.Equal("Early birds", robin.Read(guildId)!.guildDescription);

        _game.Click<GuildMemberItem>(row => !row.IsOwn);
        _game.Pass(0.5);
        _game.Click("Kick");
        _game.ClickIn(WaitForPopup<GuildQuestionPopup>(), "Yes");
        // A kick asks twice with the same kind of popup. Waiting for the warning keeps the second
        // Yes from landing on the first question.
        _game.WaitForText("Warning!");
        _game.ClickIn(WaitForPopup<GuildQuestionPopup>(), "Yes");
        _game.WaitLive(() => _game.Shown<GuildMemberItem>().Count == 1);
        Assert.Equal(ReturnCodes.AlreadyKickedFromGuild, robin.Join(guildId));
    }

    [Fact]
    public void AnApplicationWaitsOnlyWhenItArrivedAndItsAcceptancePaysTheFirstJoin()
    {
        _game.OpenTeams();
        OpenTeam("Midnight Mergers");
        _game.Backend.Stop();
        _game.ClickIn(_game.Popup!, "Join");
        // The application never arrived, so the team must not be shown as waiting for an answer.
        _game.WaitUntil(() => Notice == "Please try again later!");
        Assert.DoesNotContain("Waiting", _game.Texts);

        _game.Backend.Start();
        _game.Relaunch();
        _game.DismissPopups().OpenTeams();
        OpenTeam("Midnight Mergers");
        _game.ClickIn(_game.Popup!, "Join");
        _game.WaitForText("Waiting");

        // The team accepts while the game is closed, and the player learns of it after the
        // restart.
        _game.Relaunch(away: TimeSpan.FromMinutes(2));
        _game.DismissPopups().Sync();
        _game.Pass(2);
        _game.DismissPopups().OpenTeams();
        Assert.Single(_game.Shown<GuildChatPage>());
        // Acceptance pays the same 400 as joining directly, and the application is cleared from
        // the player's list.
        Assert.Equal((400, 0), (User.GetGold(), User.GetAppliedGuilds().Count));
    }

    [Fact]
    public void ATeamCreatedAfterTheMenuWasLeftIsStillPaidFor()
    {
        var page = _game.OpenTeams();
        var reply = _game.Network.HoldNextReply(GuildEndpoints.CreateGuild.Path);
        page.CreateGuild("Night Owls", "", 0, 1, GuildRules.Open, null);
        _game.WaitUntil(() => reply.IsHeld);
        // The page that asked is gone before the answer comes, so the payment cannot depend on it.
        _game.ReopenMenu();
        reply.Release();
        _game.WaitUntil(Controllers.GuildController.IsUserJoinedGuild);
        Assert.Equal(100, User.GetGold());
    }

    [Fact]
    public void ANewCoLeaderSeesWhoAppliedBefore()
    {
        var (leader, guildId) = JoinRobin();
        // A closed team takes applications, and this one is made before the player has the rank to
        // see it. The promotion alone must bring it up.
        leader.Client.Call(GuildEndpoints.UpdateGuild, new() { guildId = guildId, guildName = "Robins", status = GuildRules.Closed });
        new TeamMate(_game, "Noor").Apply(guildId);
        leader.Promote(guildId, User.GetUserId());
        WaitForText("Accept");
        _game.Click("Accept");
        WaitForText("Noor joined team");
        Assert.Empty(_game.Shown<GuildApplyItem>());
    }

    [Fact]
    public void AComputerMemberKeepsItsMarkInTheLeadersQuestions()
    {
        _game.Backend.Api.ComputerPlayers.IsEnabled = true;
        var (robin, guildId) = JoinRobin();
        string computer = _game.Backend.Api.Transact(db =>
        {
            string free = db.Api.ComputerPlayers.Founders.Select(player => player.UserId)
                .First(id => db.Number($"SELECT 1 FROM guild_members WHERE user_id = {id}") is null);
            db.Execute($"INSERT INTO guild_members (user_id, guild_id, joined) VALUES ({free}, {guildId}, {db.Now})");
            return free;
        });
        // With Robin gone the lead passes to the player, and the two members left are the player
        // and the computer player.
        robin.Leave(guildId);
        var page = _game.Menu.GuildMenuPage;
        _game.WaitLive(() => page.GuildInfo?.guild is { members.Count: 2 } team && team.leaderMemberId == User.GetUserId());
        _game.Click("My Team");
        _game.Click<GuildMemberItem>(row => row.UserId == computer);
        _game.Pass(0.5);
        _game.Click("Kick");
        var question = WaitForPopup<GuildQuestionPopup>().FindAll<Label>().Single(label => label.Text.StartsWith("Do you want"));
        // The mark must stand directly after the coloured name, inside the sentence of the
        // question.
        Assert.EndsWith("</color> <sprite=icons/computer> out of\nyour team?", question.Text);
    }

    [Fact]
    public void APlayerKickedFromATeamThatIsGoneSinceLandsOnTheSuggestions()
    {
        var leader = new TeamMate(_game, "Robin");
        string guildId = leader.Found("Robins");
        _game.JoinTeam(guildId).Sync();
        leader.Kick(guildId, User.GetUserId());
        // The kick has to come first: with the player still in the team, Robin's leaving would
        // hand over the lead instead of ending the team.
        leader.Leave(guildId);
        _game.OpenTeams();
        Assert.Single(_game.Shown<GuildSuggestionPage>());
    }

    [Fact]
    public void AnUnreadableEntryLeavesTheRestOfTheHistory()
    {
        var leader = new TeamMate(_game, "Robin");
        string guildId = leader.Found("Robins");
        // Writes an entry that cannot be read as a message ahead of the good ones, so a reader
        // that stopped at it would show nothing after it.
        _game.Backend.Api.Transact(db => db.Execute($"INSERT INTO chat_texts (guild_id, sender, record) VALUES ({guildId}, '', 'torn')"));
        leader.Connect(guildId);
        leader.Say("still here");
        leader.OfferPassGift(guildId);
        // Puts the gift clearly before the join, since the two would otherwise share the same
        // moment.
        _game.Clock.Advance(TimeSpan.FromSeconds(1));
        _game.JoinTeam(guildId).OpenTeams();
        WaitForText("still here");

        // A gift from before the player came shows why its button stays grey.
        var gift = _game.WaitFor<GuildBattlePassHelpItem>();
        Assert.False(gift.IsOpenToPlayer);
        Assert.Contains(GuildBattlePassHelpItem.EarlierGiftText, _game.Texts);
    }

    [Fact]
    public void ChatRowsKeepTheOrderInWhichTheServerSentThem()
    {
        var (leader, guildId) = JoinRobin();
        leader.Connect(guildId);
        // With the connection up first, the rows come one by one as they are sent and not together
        // as history.
        _game.WaitLive(Controllers.ChatController.IsConnectedToChatServer);
        // Fewer texts than one socket may send in a burst, so that none is refused.
        var lines = Enumerable.Range(1, 16).Select(number => $"line {number}").ToList();
        var visitor = new TeamMate(_game, "Marta");
        foreach (string line in lines)
        {
            leader.Say(line);
            // Rows that the server pushes for a change of the team interleave with the texts.
            if (line == "line 8")
                Assert.Equal((ReturnCodes.OK, ReturnCodes.OK), (visitor.Join(guildId), visitor.Leave(guildId)));
        }

        string[] expected = [.. lines[..8], "Marta joined team", "Marta left team", .. lines[8..]];
        _game.WaitLive(() => ChatRowTexts().Count(text => text.StartsWith("line ", StringComparison.Ordinal)) == lines.Count);
        // The labels also include names and ages, so only the expected texts are kept, in the
        // order of the page.
        Assert.Equal(expected, ChatRowTexts().Where(expected.Contains));
    }

    [Fact]
    public void TheBackKeyClosesAMembersMenuAloneBeforeAnythingBehindIt()
    {
        var (leader, guildId) = JoinRobin();
        Assert.Equal((ReturnCodes.OK, ReturnCodes.OK), (new TeamMate(_game, "Marta").Join(guildId), leader.Promote(guildId, User.GetUserId())));
        _game.Click("My Team");
        _game.Click<GuildMemberItem>(row => row.UserName == "Marta");
        WaitForText("Kick");

        _game.PressEscape();
        _game.Pass(1);
        // The first press closes the member's menu only: the team's page is still there and no
        // popup has opened. The second press then leads to the main menu.
        Assert.Equal((false, null, true), (_game.Texts.Contains("Kick"), _game.Popup, _game.Shown<GuildInfoPage>().Count == 1));

        _game.PressEscape();
        _game.WaitUntil(() => _game.Menu.MenuUI.CurrentMenuPage == MenuPages.MainMenu);
        Assert.Null(_game.Popup);
    }

    /// <summary>
    /// Yields the text of every label in the chat, not one per row, so callers have to filter it.
    /// </summary>
    private static IEnumerable<string> ChatRowTexts() =>
        Scenes.FindAll<GuildChatPage>().SelectMany(page => page.FindAll<Label>()).Select(label => label.Text);

    /// <summary>
    /// Robin leads the team but is not connected to its chat. A test that lets Robin say or hear
    /// something has to call Connect first.
    /// </summary>
    private (TeamMate Leader, string GuildId) JoinRobin()
    {
        var leader = new TeamMate(_game, "Robin");
        string guildId = leader.Found("Robins");
        _game.JoinTeam(guildId).OpenTeams();
        return (leader, guildId);
    }

    /// <summary>
    /// The backend matches part of a name in any case, so "lucky" finds "Lucky Ducks".
    /// </summary>
    private void Search(string pattern)
    {
        _game.Click("Search");
        _game.Fill(_game.WaitFor<TextField>(), pattern);
        _game.ClickNamed("Search teams");
        _game.WaitFor<GuildListItem>();
    }

    /// <summary>
    /// Join on a row only opens the team's popup; joining takes the Join inside it. The popup's
    /// statistics are awaited so that callers act on a team whose details have arrived. The name
    /// must match a label exactly, and a missing team throws.
    /// </summary>
    private void OpenTeam(string name)
    {
        var row = Scenes.FindAll<GuildListItem>().First(row => row.FindAll<Label>().Exists(label => label.Text == name));
        _game.ClickIn(row, "Join");
        WaitForPopup<GuildAdvancedInfoPopup>();
        _game.WaitFor<GuildStatsItem>();
    }

    private T WaitForPopup<T>()
        where T : Popup => _game.WaitFor<T>(popup => popup is { Scale: 1, IgnoresPointer: false });

    private void WaitForText(string text) => _game.WaitLive(() => _game.Texts.Contains(text), text);
}
