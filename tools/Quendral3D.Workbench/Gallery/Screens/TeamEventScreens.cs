/*
 * Lists the screens of two team events that follow each other, the star chest and then the
 * tournament. The helpers build on one another: Unlock brings the player to the events, InChest
 * enters a team and reports stars, and InTournament outlasts the chest to reach the tournament.
 * Each hands back the driver, so a screen can add its last steps to the chain. The order matters,
 * because stars count for the event that is running when they are reported.
 */
using Quendral3D.Protocol;
using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>The star chest and the team tournament: bars, popups and invitations.</summary>
internal static class TeamEventScreens
{
    /// <summary>
    /// The star count that the screens treat as a full chest, whether the player's team reports it
    /// or a team mate does.
    /// </summary>
    private const int FullChest = 10_000;

    public static IEnumerable<GalleryScreen> All =>
    [
        new("teamevents-chest-bar", game => Unlock(game)),
        new("teamevents-chest-join", game => Unlock(game).Click<GuildStarChestBarUI>()),
        new("teamevents-chest-running", game => InChest(game, stars: 420).OpenStarChest()),
        new("teamevents-chest-claimable", game => InChest(game, FullChest).OpenStarChest()),
        new("teamevents-chest-claimed", game => MarkClaimed(InChest(game, FullChest)).OpenStarChest()),
        new("teamevents-chest-claimed-elsewhere", game => MarkClaimed(InChest(game, stars: 0)).OpenStarChest()),
        new("teamevents-chest-missed", MissChest),
        new("teamevents-chest-error", game =>
        {
            // The failure is armed after the team has been entered and just before the chest
            // opens, so it hits the popup's request and not the joining.
            InChest(game, stars: 0).FailNextReply(GuildEventEndpoints.GetActiveGuildEvent);
            game.OpenStarChest();
        }),
        new("teamevents-chest-reward-closed", game => ClaimChest(game)),
        new("teamevents-chest-reward-open", game => ClaimChest(game).Click("Open")) { SettleSeconds = 1 },
        new("teamevents-tournament-bar-join", game => Unlock(game).OutlastTeamEvent()),
        new("teamevents-tournament-bar-running", game => InTournament(game, stars: 0)),
        new("teamevents-tournament-bar-finished", game => InTournament(game, stars: 0).OutlastTeamEvent()),
        new("teamevents-tournament-join", game => Unlock(game).OutlastTeamEvent().Click<GuildTournamentBarUI>()),
        new("teamevents-tournament-teams", game => OpenMidway(game)),
        new("teamevents-tournament-members", game => OpenMidway(game).Click("My Team")),
        new("teamevents-tournament-won", game => InTournament(game, stars: 20_000).OutlastTeamEvent().OpenTeamTournament()),
        new("teamevents-tournament-no-prize", LoseTournament),
    ];

    private static GameDriver Unlock(GameDriver game)
    {
        // Waiting for the chest bar shows that the event has reached the menu; the steps after
        // this rely on it.
        game.StandAtLevel(GuildRules.UnlockLevel).WaitFor<GuildStarChestBarUI>();
        return game;
    }

    private static GameDriver InChest(GameDriver game, int stars) =>
        Unlock(game).EnterTeamEvent(game.OpenComputerTeamId).ReportTeamStars(stars);

    /// <summary>
    /// Enters during the chest with no stars, lets that event end, and only then reports the stars,
    /// so they go to the tournament.
    /// </summary>
    private static GameDriver InTournament(GameDriver game, int stars) => InChest(game, stars: 0).OutlastTeamEvent().ReportTeamStars(stars);

    private static GameDriver MarkClaimed(GameDriver game)
    {
        // Needs a player who is already in a chest event, since the chest data is taken as
        // present. It records the chest id as claimed in the user's data without going through the
        // claim popup.
        var chest = game.FetchTeamEvent().guildStarChestResponse!.guildStarChest!.starChestData!;
        Controllers.UserController.SetLastClaimedGuildStarChestId(chest.guildStarChestId);
        return game;
    }

    private static void MissChest(GameDriver game)
    {
        // A team mate fills the chest before the player joins the same team. Joining first would
        // make the player a member while it was being filled.
        var mate = game.NewTeamEventPlayer(game.OpenComputerTeamId);
        mate.Call(EventsProgressEndpoints.UpdateEventsProgress, new() { guildChestStarAmountDelta = FullChest });
        InChest(game, stars: 0).OpenStarChest();
    }

    private static GameDriver ClaimChest(GameDriver game)
    {
        InChest(game, FullChest).OpenStarChest();
        game.Click("Claim");
        // Returns once the reward popup is there, so a caller can click its button straight away.
        game.WaitFor<GuildStarChestRewardPopup>();
        return game;
    }

    private static GameDriver OpenMidway(GameDriver game)
    {
        // The stars are reported first and 30 hours pass afterwards, which gives the other teams
        // time to score before the standings open.
        InTournament(game, stars: 3000).Relaunch(TimeSpan.FromHours(30));
        game.WaitForSync().DismissPopups().OpenTeamTournament();
        return game;
    }

    // Founded at the last minute, the team has no time to gain members or stars.
    private static void LoseTournament(GameDriver game)
    {
        // The first OutlastTeamEvent ends the chest, and the second, below, ends the tournament.
        // The 71.5 hours between them pass before the team is entered, and EnterTeamEvent gets no
        // team id here, unlike in InChest.
        Unlock(game).OutlastTeamEvent().Relaunch(TimeSpan.FromHours(71.5));
        game.WaitForSync().DismissPopups().EnterTeamEvent().OutlastTeamEvent().OpenTeamTournament();
    }
}
