/*
 * Lists the screens of the team page: its guest tabs, member menus, chat and popups. Chat and
 * member screens are built from simulated team mates who found, join and talk through the backend,
 * with Gather setting up the common team that Talk, ShowHelpRows and OpenMemberMenu start from.
 * Popup screens skip all that and show a team object made on the spot. Network and backend changes
 * come before the page opens when its first load should be affected, and after it when a loaded
 * page should lose its connection.
 */
using Quendral3D.Protocol;
using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>The team page, its chat and its popups.</summary>
internal static class TeamScreens
{
    /// <summary>
    /// The level given to the player before the team page is opened; team-locked leaves this step
    /// out to show the page still closed.
    /// </summary>
    private const int Level = 60;

    public static IEnumerable<GalleryScreen> All =>
    [
        new("team-locked", game => game.OpenPage<GuildMenuPage>()),
        new("team-offline", game =>
        {
            game.StandAtLevel(Level).OpenTeams();
            // Stopped only after the page has loaded, so this shows a lost connection, where
            // team-error shows a first request that went unanswered.
            game.Backend.Stop();
            game.WaitForText("No Connection");
        }),
        new("team-error", game =>
        {
            game.Network.DropNextReply(GuildEndpoints.GetSuggestedGuilds.Path);
            game.StandAtLevel(Level).OpenPage<GuildMenuPage>();
        }),
        new("team-empty", game =>
        {
            // Without computer players there are no teams of theirs to suggest, so this must be
            // set before the page asks for them.
            game.Backend.Api.ComputerPlayers.IsEnabled = false;
            game.StandAtLevel(Level).OpenTeams();
        }),
        new("team-suggestions", game => game.StandAtLevel(Level).OpenTeams()),
        new("team-search", game =>
        {
            OpenGuestTab(game, "Search");
            game.Fill(game.WaitFor<TextField>(), "tri");
            game.ClickNamed("Search teams");
        }),
        new("team-create", game => OpenGuestTab(game, "Create")),
        new("team-create-refused", game =>
        {
            OpenGuestTab(game, "Create");
            game.Fill(game.WaitFor<TextField>(), "Night Owls");
            // Puts the message up directly instead of sending the form, so the screen does not
            // depend on what the server would refuse.
            game.WaitFor<GuildCreatePage>().ShowInvalidText("* Invalid description. Please try another one.");
        }),
        new("team-members-kick-promote", game => OpenMemberMenu(game, asLeader: true, "Marta")),
        new("team-members-kick-demote", game => OpenMemberMenu(game, asLeader: true, "Jonas")),
        new("team-members-kick", game => OpenMemberMenu(game, asLeader: false, "Marta")),
        new("team-chat-talk", game => Talk(game)),
        new("team-chat-help", ShowHelpRows),
        new("team-chat-earlier-gift", game =>
        {
            var jonas = new TeamMate(game, "Jonas", level: 140);
            string id = jonas.Found("Night Owls", description: "We play after dark");
            jonas.OfferPassGift(id);
            // Moves the clock on, so that the gift is older than the player's membership when the
            // player joins below.
            game.Clock.Advance(TimeSpan.FromSeconds(1));
            game.StandAtLevel(Level).JoinTeam(id).OpenTeams();
            game.WaitFor<GuildBattlePassHelpItem>();
        }),
        new("team-chat-typing", game =>
        {
            // Talk leaves the chat open, so the text can be typed into its field at once. It is
            // not sent, which keeps the draft in view.
            Talk(game).Click("Message");
            game.Type("See you all at the weekend, and bring your best combos!");
        }),
        new("team-chat-waiting-energy", game =>
        {
            // The energy group is written into the record through a relaunch, so this comes before
            // the level and the team are set up.
            game.RelaunchWithRecord(user => user.EnergyABStatus = 1).DismissPopups().StandAtLevel(Level);
            game.JoinTeam("cpu-team-00").OpenTeams();
            game.Click("Request");
        }),
        new("team-popup-other", game =>
        {
            game.StandAtLevel(Level).OpenTeams();
            game.Click("Join");
        }),
        Popup("own", (popups, team) => popups.ShowGuildBasicInfoPopup(new(team))),
        Popup("update", (popups, team) => popups.ShowGuildUpdatePopup(new(team, null))),
        Popup("leave", (popups, team) => popups.ShowGuildLeaveTeamWarningPopup(new(team, null, null))),
        Popup("change", (popups, team) => popups.ShowGuildChangeTeamWarningPopup(
            new(team, new() { guildId = "cpu-team-07", guild = new() { guildName = "Golden Baguettes", badgeId = 40 } }, null))),
        Popup("question", (popups, _) => popups.ShowGuildQuestionPopup(
            new("Co-leader Change", "Change Co-leader\nfrom <color=red>Jonas</color> to\n<color=red>Marta</color>?", null, null))),
        Popup("badges", (popups, _) => popups.ShowGuildBadgeSelectPopup(new(1, null))),
        Popup("rename", (popups, team) => popups.ShowGuildRenamePopup(new(team))),
        new("team-badges", _ => WidgetSheet.Stage("Team Badges", height: 3000, new Grid(columns: 7, cellSize: new(210, 220))
        {
            Y = -60,
            Children = [.. Enumerable.Range(1, GuildRules.BadgeCount).Select(id => new Picture(GuildLook.BadgeOf(id)))],
        })),
    ];

    /// <summary>
    /// Asks the controller at each use, so the id belongs to the player of the game running at that
    /// moment.
    /// </summary>
    private static string Me => Controllers.UserController.GetUserId();

    /// <summary>
    /// Builds the team in memory with the player as leader, so the popup needs no page, no joining
    /// and no server. The three empty members only supply a count. The team is made inside the
    /// arrangement, giving each run a fresh one.
    /// </summary>
    private static GalleryScreen Popup(string name, Action<PopupController, GuildInfoDTO> show) => new($"team-popup-{name}", _ =>
    {
        var team = new GuildDTO
        {
            guildName = "Night Owls",
            guildDescription = "We play after dark and help each other every day so that nobody ever runs out of lives at midnight",
            leaderMemberId = Me,
            badgeId = 23,
            totalGuildScore = 48210,
            totalWeeklyHelp = 132,
            members = [new(), new(), new()],
        };
        show(Controllers.PopupController, new GuildInfoDTO { guild = team });
    });

    private static void OpenGuestTab(GameDriver game, string tab)
    {
        game.StandAtLevel(Level).OpenTeams();
        game.Click(tab);
    }

    /// <summary>Jonas founds a team, which the player and then Marta and two others join.</summary>
    private static (string Id, TeamMate Jonas, TeamMate Marta) Gather(GameDriver game)
    {
        // Jonas must found the team first, because his call returns the id the others join with.
        // With the player that makes five members. The long name and the spread of levels from 7
        // to 1204 try out the width of the member rows.
        var (jonas, marta) = (new TeamMate(game, "Jonas", level: 140), new TeamMate(game, "Marta", level: 12));
        string id = jonas.Found("Night Owls", description: "We play after dark");
        game.StandAtLevel(Level).JoinTeam(id);
        foreach (var mate in new[] { marta, new TeamMate(game, "Wilhelmina1987WWWWWW", level: 1204), new TeamMate(game, "Kit", level: 7) })
            mate.Join(id);
        return (id, jonas, marta);
    }

    private static void OpenMemberMenu(GameDriver game, bool asLeader, string member)
    {
        var (id, jonas, _) = Gather(game);
        // As things stand after this the player can kick Marta but not change her rank, which is
        // the plain member menu.
        jonas.Promote(id, Me);
        if (asLeader)
        {
            // Jonas leaves so that the leadership passes to the player, then returns as an
            // ordinary member. Promoting him again lets his row offer a demotion while Marta's
            // still offers a promotion.
            jonas.Leave(id);
            jonas.Join(id);
            Controllers.GuildController.PromoteGuildMember(jonas.Id, id, null);
        }

        game.OpenTeams();
        game.Click("My Team");
        game.Click<GuildMemberItem>(row => row.UserName == member);
    }

    private static GameDriver Talk(GameDriver game)
    {
        var (id, jonas, marta) = Gather(game);
        // Jonas connects before he speaks, and stays connected for his second message further
        // down.
        jonas.Connect(id);
        jonas.Say("Welcome! We open the Star Chest every week, so play a few levels a day.");
        // Twelve minutes pass between the welcome and the player's answer, so the chat shows
        // messages of different ages.
        game.StepAway(TimeSpan.FromMinutes(12));
        game.DismissPopups().OpenTeams();
        GuildChatPage.SendChatMessage("Thanks, glad to be here");
        // Marta leaves once the server has the text; sent together, either could reach it first.
        game.WaitLive(() => game.Shown<GuildUpdateChatItem>().Count == 2);
        marta.Leave(id);
        new TeamMate(game, "Noor").Join(id);
        // Makes one word of 96 characters, 5 and 90 and 1, with no space to break at, to show how
        // a chat bubble copes with it.
        jonas.Say("Hurra" + new string('a', 90) + "y");
        // Waits for exactly three update rows, one more than before. The count depends on who
        // joins and leaves above, so adding or removing a team mate means adjusting both waits.
        game.WaitLive(() => game.Shown<GuildUpdateChatItem>().Count == 3);
        return game;
    }

    private static void ShowHelpRows(GameDriver game)
    {
        var (id, jonas, marta) = Gather(game);
        jonas.Promote(id, Me);
        // The team is closed before Noor comes, so that he has to apply and leaves a request in
        // the chat instead of joining at once.
        jonas.Client.Call(GuildEndpoints.UpdateGuild, new() { guildId = id, guildName = "Night Owls", status = GuildRules.Closed });
        // Gives Jonas a bought pass that does not run out during the screen; this has to reach the
        // server before he offers the pass gift.
        jonas.Client.Sync(new() { battlePassData = new() { isBattlePassPremiumPurchased = true, endTimestamp = int.MaxValue } });
        jonas.AskForLives();
        marta.AskForLives();
        // Answers the request Jonas made above, so his row shows help already given while Marta's
        // is still open.
        marta.GiveLife(jonas.Id);
        jonas.OfferPassGift(id);
        new TeamMate(game, "Noor").Apply(id);
        game.OpenTeams();
        // The player's own request comes last, through the page itself, once the rows of the
        // others are in place.
        game.Click("Request");
    }
}
