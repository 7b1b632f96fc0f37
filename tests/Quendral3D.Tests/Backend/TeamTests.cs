using Quendral3D.Backend;
using static Quendral3D.Protocol.ReturnCodes;

namespace Quendral3D.Tests;

/// <summary>Who may do what in a team, as the backend decides it.</summary>
public sealed class TeamTests : IDisposable
{
    // The history's test says more than a person would in a row.
    private readonly GameDriver _game = new GameDriver { BackendLimits = ClientLimits.OneAddressForAll with { ChatBurst = 200 } }.StartEngine();
    private readonly TeamMate _leader;
    private readonly TeamMate _member;
    private readonly string _guildId;

    public TeamTests()
    {
        _game.Backend.Api.ComputerPlayers.IsEnabled = false;
        (_leader, _member) = (new TeamMate(_game, "Lea", level: 120), new TeamMate(_game, "Max"));
        _guildId = _leader.Found("Night Owls");
        _member.Join(_guildId);
    }

    private GuildDTO Team => _leader.Read(_guildId)!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyOfficersRunATeamAndOnlyTheLeaderItsRolesAndName()
    {
        var (third, applicant) = (Join("Tom"), new TeamMate(_game, "Ann"));
        Update(_leader, status: GuildRules.Closed);
        Assert.Equal(InvalidGuildStatus, applicant.Join(_guildId));
        Assert.Equal((OK, AlreadyAppliedToGuild), (applicant.Apply(_guildId), applicant.Apply(_guildId)));
        string before = Json.Write(Team);

        ReturnCodes[] attempts =
            [_member.Kick(_guildId, third.Id), _member.Promote(_guildId, _member.Id), Update(_member), Accept(_member, applicant)];
        Assert.All(attempts, code => Assert.Equal(InvalidAuthorization, code));
        Assert.Equal(before, Json.Write(Team));
        Assert.Empty(_member.Read(_guildId)!.appliedUsers);

        _leader.Promote(_guildId, _member.Id);
        attempts = [_member.Kick(_guildId, _leader.Id), _member.Promote(_guildId, third.Id), Rename(_member, "Coup")];
        Assert.All(attempts, code => Assert.Equal(InvalidAuthorization, code));
        Assert.Equal((OK, OK, OK), (_member.Kick(_guildId, third.Id), Accept(_member, applicant), Update(_member)));
    }

    [Fact]
    public void RefusedPlayersKeepTheirTeamAndARejectionLastsADay()
    {
        var (rival, applicant) = (new TeamMate(_game, "Rita", level: 49), new TeamMate(_game, "Ann", level: 50));
        string rivals = rival.Found("Rivals");
        Update(_leader, minLevel: 50);
        Assert.Equal((InvalidGuildLevelRequirement, 1), (rival.Join(_guildId), rival.Read(rivals)!.members.Count));
        Assert.Equal(InvalidGuildLevelRequirement, new TeamMate(_game, "Kid", level: 5).Join(rivals));

        Update(_leader, status: GuildRules.Closed);
        applicant.Apply(_guildId);
        _leader.Client.Call(GuildEndpoints.RejectApplyGuild, new() { guildId = _guildId, applyUserId = applicant.Id });
        Pass(TimeSpan.FromHours(23), applicant);
        Assert.Equal(AlreadyDeniedApplyGuild, applicant.Apply(_guildId));
        Pass(TimeSpan.FromHours(1), applicant, _leader);
        Assert.Equal((OK, OK), (applicant.Apply(_guildId), applicant.Join(rivals)));
        Assert.Empty(Team.appliedUsers);
    }

    [Theory]
    [InlineData("ab", "", GuildRules.Unchanged, GuildRules.Unchanged, InvalidGuildName)]
    [InlineData("Owls [CPU]", "", GuildRules.Unchanged, GuildRules.Unchanged, InvalidGuildName)]
    [InlineData("Owls", "<b>", 0, 1, InvalidGuildDescription)]
    [InlineData("Owls", "", 70, 1, InvalidGuildLevelRequirement)]
    [InlineData("Owls", "", 0, 2, InvalidGuildStatus)]
    public void SettingsAreChecked(string name, string description, int minLevel, int status, ReturnCodes expected) =>
        Assert.Equal(expected, Update(_leader, name, description, minLevel, status));

    [Fact]
    public void SettingsSentWithAnOutdatedNameApplyAndKeepTheNewName()
    {
        _leader.Promote(_guildId, _member.Id);
        Rename(_leader, "Larks");
        Assert.Equal((OK, OK), (Update(_leader, "Night Owls"), Update(_member, "Night Owls", description: "Hoot")));
        Assert.Equal(("Larks", "Hoot"), (Team.guildName, Team.guildDescription));
    }

    [Fact]
    public void ARenameKeepsTheSettingsAndLeadershipPassesOnUntilTheTeamIsEmpty()
    {
        Update(_leader, description: "Hoot", minLevel: 0);
        Rename(_leader, "Larks");
        Assert.Equal(("Larks", "Hoot", GuildRules.Open), (Team.guildName, Team.guildDescription, Team.status));

        var coLeader = Join("Cora");
        _leader.Promote(_guildId, coLeader.Id);
        _leader.Leave(_guildId);
        Assert.Equal((coLeader.Id, ""), (Team.leaderMemberId, Team.coLeaderMemberId));
        coLeader.Leave(_guildId);
        Assert.Equal(_member.Id, Team.leaderMemberId);
        Assert.Equal((OK, OK), (_member.Leave(_guildId), _member.Leave(_guildId)));
        Assert.Null(_leader.Read(_guildId));
    }

    [Fact]
    public void LivesAreLimitedPerRequestAndPerDay()
    {
        var askers = Enumerable.Range(0, 16).Select(number => Join($"Asker{number}")).ToList();
        askers.ForEach(asker => asker.AskForLives());
        Assert.Equal([.. Enumerable.Repeat(OK, 15), AlreadySendHelpLimitMaxed], askers.ConvertAll(asker => _leader.GiveLife(asker.Id)));
        Assert.Equal(15, _leader.Client.Sync(new()).userData!.guildSendHelpCount);

        var first = askers[0];
        Assert.Equal((AlreadyRequestHelp, InvalidGuildMember), (first.AskForLives(), first.GiveLife(first.Id)));
        Assert.Equal(4, askers.Skip(1).Count(asker => asker.GiveLife(first.Id) == OK));
        Assert.Equal(5, first.Client.Call(HelpEndpoints.GetWaitingHelps).waitingHelps.Count);

        Pass(TimeSpan.FromDays(1), _leader, first);
        Assert.Equal((OK, OK, InvalidGuildMember), (first.AskForLives(), _leader.GiveLife(first.Id), _leader.GiveLife(first.Id)));
        Assert.Equal(20, Team.totalWeeklyHelp);
        Pass(TimeSpan.FromDays(4), _leader);
        Assert.Equal(0, Team.totalWeeklyHelp);
    }

    [Fact]
    public void APassGiftIsForThoseWhoWereThereAndCannotBeTakenToAnotherTeam()
    {
        _leader.OfferPassGift(_guildId);
        Pass(TimeSpan.FromSeconds(1));
        Assert.Equal((OK, AlreadyClaimed), (_member.ClaimPassGift(_leader.Id), _member.ClaimPassGift(_leader.Id)));
        Assert.Equal((InvalidGuildMember, InvalidGuildMember), (Join("Late").ClaimPassGift(_leader.Id), _leader.ClaimPassGift(_leader.Id)));
        Assert.NotEqual(OK, _leader.OfferPassGift(_leader.Found("Larks")));
    }

    [Fact]
    public void TheChatAdmitsMembersAsThemselvesAndRelaysNothingButTexts()
    {
        var stranger = new TeamMate(_game, "Eve");
        Assert.Equal(nameof(InvalidChatRoomId), stranger.Connect(_guildId));
        Assert.Equal(nameof(InvalidChatUserId), _member.Connect(_guildId, asUserId: _leader.Id));
        stranger.Client.Token = "stolen";
        Assert.Equal(nameof(InvalidChatSecret), stranger.Connect(_guildId, asUserId: _leader.Id));

        _leader.Connect(_guildId);
        _member.Connect(_guildId);
        Assert.Equal(OK, _member.Send(ChatMessageTypes.KickFromGuild, new KickGuildMemberMessageDTO { kickUserId = _leader.Id }));
        Assert.Equal(InvalidChatMessageType, _member.Send(ChatMessageTypes.UpdateHelp, new UpdateHelpMessageDTO()));
        Assert.Equal(AlreadyJoinedChatRoom, _member.Send(ChatMessageTypes.JoinChat, new(), ChatWire.JoinEvent));
        Assert.Equal((InvalidChatMessageData, InvalidChatMessageData), (_member.Say(""), _member.Say(new string('x', 201))));
        _member.Send(ChatMessageTypes.UpdateChat, new UpdateChatMessageDTO { senderId = _leader.Id, senderName = "Lea", message = "hi" });

        _game.WaitLive(() => _leader.Heard.LastOrDefault() is UpdateChatMessageDTO);
        Assert.Equal(
            [typeof(WelcomeChatMessageDTO), typeof(JoinChatMessageDTO), typeof(UpdateChatMessageDTO)],
            _leader.Heard.Select(heard => heard.GetType()));
        Assert.Equal((_member.Id, "Max"), (_leader.Heard[^1].senderId, _leader.Heard[^1].senderName));
    }

    [Fact]
    public void AKickedMemberHearsTheirKickAndNothingMoreButMaySayGoodbye()
    {
        _leader.Connect(_guildId);
        _member.Connect(_guildId);
        _leader.Kick(_guildId, _member.Id);
        _leader.Say("secret");
        Assert.Equal((NotJoinedChatRoom, OK), (_member.Say("hey"), _member.Send(ChatMessageTypes.LeaveGuild, new LeaveGuildMessageDTO())));
        Assert.IsType<KickGuildMemberMessageDTO>(_member.Heard[^1]);
    }

    [Fact]
    public void TheWelcomeHoldsTheLastHundredTextsInOrder()
    {
        _leader.Connect(_guildId);
        for (int number = 0; number < 103; number++)
            _leader.Say($"{number}");
        _member.Connect(_guildId);
        _game.WaitLive(() => _member.Heard.Count > 0);

        var texts = ((WelcomeChatMessageDTO)_member.Heard[0]).chatHistory.Select(ChatWire.Unwrap).Cast<UpdateChatMessageDTO>();
        Assert.Equal(Enumerable.Range(3, 100).Select(number => $"{number}"), texts.Select(text => text.message));
    }

    [Fact]
    public void ComputerPlayersFillTeamsAndLeaveThoseWithRealMembersBehindWhenSwitchedOff()
    {
        _game.Backend.Api.ComputerPlayers.IsEnabled = true;
        var teams = ComputerTeams().ConvertAll(info => info.guild!);
        Assert.Equal((30, 8, 50), (teams.Count, teams.Min(team => team.members.Count), teams.Max(team => team.members.Count)));
        Assert.All(teams, team => Assert.Equal(team.members.Count, team.members.DistinctBy(member => member.nickname).Count()));
        Assert.All(teams, team => Assert.All(team.members, member => Assert.True(member.currentLevel >= team.minLevelRequirement)));
        Assert.Equal(AlreadyFullGuild, _member.Join(Search("full house")[0].guildId));

        string adopted = Search("lucky")[0].guildId;
        _member.Join(adopted);
        Pass(TimeSpan.FromHours(3), _leader);
        Assert.Equal(4, Team.members.Count);
        Pass(TimeSpan.FromDays(40), _leader);
        Assert.Equal(11, Team.members.Count);

        _game.Backend.Api.ComputerPlayers.IsEnabled = false;
        var left = Assert.Single(ComputerTeams());
        Assert.Equal((adopted, _member.Id, 1, 1), (left.guildId, left.guild!.leaderMemberId, left.guild.members.Count, Team.members.Count));
    }

    [Fact]
    public void ABurstOfNoticesArrivesInOrder()
    {
        _game.Backend.Api.ComputerPlayers.IsEnabled = true;
        string guildId = Search("lucky")[0].guildId;
        _member.Join(guildId);
        _member.Connect(guildId);
        Pass(TimeSpan.FromDays(3), _member);
        _member.Read(guildId);
        _member.Say("done");

        int[] requested = [.. _member.Heard.OfType<RequestHelpMessageDTO>().Select(request => request.sentTimestamp)];
        Assert.Equal(24, requested.Length);
        Assert.Equal(requested.Order(), requested);
    }

    // The expected texts are what the openssl command line's des-ede3-cbc, des-ede-cbc and des-ede ciphers make of the same input.
    [Fact]
    public void TheCipherIsPlainTripleDesWithThreeKeysOrTwo()
    {
        const string Key = "quendral3d-team-chat-key", TwoKeys = "quendral3d-chat!", Vector = "q3dchat!";
        Assert.Equal("G+BjYtEHUNmoHHUbC2gyEg==", Cipher.Encrypt("Grüße, team!", Key, Vector));
        Assert.Equal("V27k8NW8UQiUzPVt4u3Gag==", Cipher.Encrypt("Grüße, team!", TwoKeys, Vector));
        Assert.Equal("Grüße, team!", Cipher.Decrypt("V27k8NW8UQiUzPVt4u3Gag==", TwoKeys, Vector));
        Assert.Equal("""{"gold":120}""", MD5Helper.Decrypt("WuW9d3HsVFNpsUumDzeLgA==", "old save key"));
        Assert.Null(Cipher.Decrypt("not Base64", Key, Vector));
        Assert.Null(Cipher.Encrypt("text", "short key", Vector));
    }

    [Fact]
    public void ComputerTeamsStoredWithANameSuffixShowWithoutIt()
    {
        _game.Backend.Api.ComputerPlayers.IsEnabled = true;
        string trayChic = Assert.Single(Search("tray chic")).guildId;
        _game.Backend.Api.Transact(db => db.Execute($"""
            UPDATE guilds SET name = name || ' [CPU]' WHERE id LIKE 'cpu-%';
            UPDATE schema_versions SET version = 1 WHERE feature = 'guilds'
            """));
        _game.Backend.Stop();
        _game.Backend.Start();

        Assert.Equal("Tray Chic", _leader.Read(trayChic)!.guildName);
        Assert.All(ComputerTeams(), team => Assert.DoesNotContain("[", team.guild!.guildName));
    }

    private TeamMate Join(string nickname) => new TeamMate(_game, nickname).Chain(mate => mate.Join(_guildId));

    private List<GuildInfoDTO> Search(string pattern) =>
        _leader.Client.Call(GuildEndpoints.SearchAppropriateGuilds, new() { searchGuildPattern = pattern }).guilds;

    private List<GuildInfoDTO> ComputerTeams() => _game.Backend.Api.Transact(db =>
        db.AllGuilds().Where(guild => guild.IsComputerTeam).Select(guild => db.Describe(guild, _leader.Id)).ToList());

    private ReturnCodes Accept(TeamMate officer, TeamMate applicant) =>
        officer.Client.Call(GuildEndpoints.AcceptApplyGuild, new() { guildId = _guildId, applyUserId = applicant.Id }).Code;

    private ReturnCodes Rename(TeamMate officer, string name) => Update(officer, name, "", GuildRules.Unchanged, GuildRules.Unchanged);

    private ReturnCodes Update(
        TeamMate officer, string name = "Night Owls", string description = "", int minLevel = 0, int status = GuildRules.Open) =>
        officer.Client.Call(
            GuildEndpoints.UpdateGuild,
            new() { guildId = _guildId, guildName = name, guildDescription = description, minLevelRequirement = minLevel, status = status })
        .Code;

    /// <summary>Moves the clock, and gives fresh tokens to those who act afterwards.</summary>
    private void Pass(TimeSpan time, params TeamMate[] players)
    {
        _game.Clock.Advance(time);
        foreach (var player in players)
            player.Client.Token = _game.Backend.Api.Transact(db => Quendral3D.Backend.Tokens.Issue(db, player.Id));
    }
}
