using Quendral3D.Backend;
using Quendral3D.Protocol;

namespace Quendral3D.Tests;

/// <summary>The backend's team chest and team tournament.</summary>
public sealed class TeamEventTests : IDisposable
{
    private readonly GameDriver _game = new();
    private readonly List<BackendClient> _players = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AChestPaysOnceAWeekAndOnlyThoseWhoHelpedBeforeItWasFull()
    {
        _game.Backend.Api.ComputerPlayers.IsEnabled = false;
        var helper = NewPlayer();
        var latecomer = NewPlayer(TeamOf(helper));
        Report(helper, chest: 9999);
        Report(latecomer, chest: -500);
        Assert.Equal(ReturnCodes.NotCompletedGuildStarChest, ClaimChest(helper).Code);

        var completing = Event(helper, chestStars: 40);
        Assert.Equal((ReturnCodes.OK, true), (completing.Code, ChestOf(completing).isCompleted));
        Assert.Equal(0, Report(latecomer, chest: 70).updateGuildStarChestProgressReturnCode);
        var late = Event(latecomer, chestStars: 70);
        Assert.Equal((ReturnCodes.AlreadyCompletedGuildStarChest, 10_000), (late.Code, ChestOf(late).totalCollectedStarCount));
        Assert.Equal(ReturnCodes.NotEarnedGuildStarChestReward, ClaimChest(latecomer).Code);
        Assert.Equal(150, ClaimChest(helper).guildStarChestReward!.goldRewardAmount);

        helper.Call(GuildEndpoints.JoinGuild, new() { guildId = TeamOf(NewPlayer()) });
        Report(helper, chest: 10_000);
        var again = ClaimChest(helper);
        Assert.Equal((ReturnCodes.AlreadyClaimedGuildStarChestReward, null), (again.Code, again.guildStarChestReward));
        Assert.Equal(ChestOf(late).guildStarChestId, again.lastClaimedGuildStarChestId);

        Wait(TimeSpan.FromDays(7));
        Assert.Equal(0, ChestOf(Event(helper)).totalCollectedStarCount);
    }

    [Fact]
    public void ComputerTeamsNeverFillAChestAloneAndKeepTheirScoresAcrossARestart()
    {
        var player = NewPlayer(_game.OpenComputerTeamId);
        int midweek = ChestOf(Event(player)).totalCollectedStarCount;
        Wait(TimeSpan.FromHours(36) - TimeSpan.FromSeconds(1));
        Assert.InRange(ChestOf(Event(player)).totalCollectedStarCount, midweek + 1, 8000);

        Wait(TimeSpan.FromSeconds(1));
        Assert.Equal(GuildEventTypes.GuildTournament, Event(player).activeGuildEventType);
        Wait(TimeSpan.FromDays(3));
        var final = Ranking(player);
        Assert.Equal(10, final.DistinctBy(team => team.teamId).Count());
        Assert.All(final, team => Assert.InRange(team.starAmount, 2000, 20_000));

        _game.Backend.Stop();
        _game.Backend.Start();
        Wait(TimeSpan.FromDays(2));
        Assert.Equal(Json.Write(final), Json.Write(Ranking(player)));
    }

    [Fact]
    public void RealTeamsFillAGroupFirstAndTheEarlierScoreWinsATie()
    {
        Wait(TimeSpan.FromDays(2));
        var leaders = Enumerable.Range(0, 11).Select(_ => NewPlayer()).ToList();
        leaders.ForEach(leader => Event(leader));
        Report(leaders[5], tournament: 300);
        Wait(TimeSpan.FromSeconds(1));
        Report(leaders[2], tournament: 300);

        var ranking = Ranking(leaders[0]);
        Assert.Equal(leaders[..10].Select(TeamOf).Order(), ranking.Select(team => team.teamId).Order());
        Assert.Equal([TeamOf(leaders[5]), TeamOf(leaders[2])], ranking[..2].Select(team => team.teamId));
        Assert.Equal(9, Ranking(leaders[10]).Count(team => ComputerIds.IsComputer(team.teamId)));
    }

    [Fact]
    public void AParticipantGetsTheFinalTableUntilTheyClaimLeaveOrLetItExpire()
    {
        _game.Backend.Api.ComputerPlayers.IsEnabled = false;
        Wait(TimeSpan.FromDays(2));
        var claimer = NewPlayer();
        var (leaver, sleeper) = (NewPlayer(TeamOf(claimer)), NewPlayer(TeamOf(claimer)));
        Assert.All([claimer, leaver, sleeper], player => Assert.Equal(ReturnCodes.OK, Event(player).Code));
        Assert.Equal(ReturnCodes.NotFinishedGuildTournament, ClaimTournament(claimer));

        Wait(TimeSpan.FromHours(60));
        Assert.Equal(0, Report(claimer, tournament: 90).updateGuildTournamentProgressReturnCode);
        Assert.Equal(0, Assert.Single(Ranking(claimer)).starAmount);
        Assert.Equal(ReturnCodes.OK, ClaimTournament(claimer));
        Assert.Equal(ReturnCodes.AlreadyClaimedGuildTournamentReward, ClaimTournament(claimer));
        Assert.Equal((GuildEventTypes.GuildStarChest, false), (Event(claimer).activeGuildEventType, SyncNamesTournament(claimer)));

        leaver.Call(GuildEndpoints.JoinGuild, new() { guildId = TeamOf(NewPlayer()) });
        Assert.Equal((ReturnCodes.NotJoinedGuildTournament, false), (ClaimTournament(leaver), SyncNamesTournament(leaver)));

        Wait(TimeSpan.FromDays(15) - TimeSpan.FromSeconds(1));
        Assert.Equal((ReturnCodes.AlreadyCompletedGuildTournament, true), (Event(sleeper).Code, SyncNamesTournament(sleeper)));
        Wait(TimeSpan.FromSeconds(1));
        Assert.Equal((false, GuildEventTypes.GuildStarChest), (SyncNamesTournament(sleeper), Event(sleeper).activeGuildEventType));
    }

    private static GetActiveGuildEventResponseDTO Event(BackendClient client, int chestStars = 0) =>
        client.Call(GuildEventEndpoints.GetActiveGuildEvent, new() { guildChestStarAmountDelta = chestStars });

    private static GuildStarChestDataDTO ChestOf(GetActiveGuildEventResponseDTO answer) =>
        answer.guildStarChestResponse!.guildStarChest!.starChestData!;

    private static List<GuildTournamentTeamDTO> Ranking(BackendClient client) =>
        Event(client).guildTournamentResponse!.guildTournamentRanking;

    private static UpdateEventsProgressResponseDTO Report(BackendClient client, int chest = 0, int tournament = 0) => client.Call(
        EventsProgressEndpoints.UpdateEventsProgress,
        new() { guildChestStarAmountDelta = chest, guildTournamentStarAmountDelta = tournament });

    private static ClaimGuildStarChestResponseDTO ClaimChest(BackendClient client) =>
        client.Call(GuildEventEndpoints.ClaimGuildStarChestReward);

    private static ReturnCodes ClaimTournament(BackendClient client) => client.Call(GuildEventEndpoints.ClaimGuildTournamentReward).Code;

    private static bool SyncNamesTournament(BackendClient client) =>
        client.Sync(new()).userData!.guildTournamentData!.tournamentBaseId is { Length: > 0 };

    private BackendClient NewPlayer(string? guildId = null)
    {
        _players.Add(_game.NewTeamEventPlayer(guildId));
        return _players[^1];
    }

    private void Wait(TimeSpan time)
    {
        _game.Clock.Advance(time);
        _players.ForEach(player => player.Token = _game.Backend.Api.Transact(db => Tokens.Issue(db, player.UserId)));
    }

    private string TeamOf(BackendClient client) => _game.Backend.Api.Transact(db => db.GuildIdOf(client.UserId))!;
}
