/*
 * Sets up the team tables and answers the requests to find, found, join, leave and run teams.
 * Handlers get a team through Existing or, where a right is needed, through RunByCaller or
 * AppliedTo; these throw a Refusal before anything is written. Changes of membership go through
 * Membership, changes to the team row through Save, and other members are told after saving.
 * Looking a team up can itself change it, since its computer players catch up then, so checks on
 * who is a member or applicant come after that look.
 */
namespace Quendral3D.Backend;

/// <summary>Finding, founding, joining, leaving and running teams. Every right is checked here, whatever the game has checked.</summary>
internal static class GuildsFeature
{
    private const int SuggestionCount = 20;
    private const int MaxSearchHits = 50;
    private const int IdHexDigits = 20;

    public static void Register(Api api)
    {
        // Guilds.Insert and Guilds.Read go by the position of the columns in guilds, so their
        // order must not change without them. The key of guild_members allows a player one team,
        // while applications are keyed by team and player, so one player may have several open.
        // Applications and bars are deleted with their team; membership rows have no such cascade.
        api.Schema("guilds", """
            CREATE TABLE guilds (
                id TEXT PRIMARY KEY, name TEXT NOT NULL, description TEXT NOT NULL, country TEXT NOT NULL, leader TEXT NOT NULL,
                co_leader TEXT NOT NULL, min_level INTEGER NOT NULL, badge INTEGER NOT NULL, status INTEGER NOT NULL,
                founded INTEGER NOT NULL, caught_up INTEGER NOT NULL);
            CREATE TABLE guild_members (
                user_id TEXT PRIMARY KEY, guild_id TEXT NOT NULL REFERENCES guilds, joined INTEGER NOT NULL,
                help_week INTEGER NOT NULL DEFAULT 0, weekly_help INTEGER NOT NULL DEFAULT 0);
            CREATE INDEX guild_members_by_guild ON guild_members (guild_id);
            CREATE TABLE guild_applications (
                guild_id TEXT NOT NULL REFERENCES guilds ON DELETE CASCADE, user_id TEXT NOT NULL, applied INTEGER NOT NULL,
                PRIMARY KEY (guild_id, user_id));
            CREATE TABLE guild_bars (
                guild_id TEXT NOT NULL REFERENCES guilds ON DELETE CASCADE, user_id TEXT NOT NULL, until INTEGER NOT NULL,
                PRIMARY KEY (guild_id, user_id));
            CREATE TABLE computer_teams_founded (at INTEGER NOT NULL);
            """,
            // Computer teams were once told from people's by a suffix to their names; the game marks them with a picture now.
            "UPDATE guilds SET name = substr(name, 1, length(name) - 6) WHERE substr(id, 1, 4) = 'cpu-' AND substr(name, -6) = ' [CPU]'",
            "CREATE INDEX IF NOT EXISTS guild_applications_by_user ON guild_applications (user_id)");

        api.Map(GuildEndpoints.GetSuggestedGuilds, (call, request) => Suggest(call, request.countryCode));
        api.Map(GuildEndpoints.SearchAppropriateGuilds, Search);
        api.Map(GuildEndpoints.GetGuild, (call, request) => call.Db.Describe(Existing(call, request.guildId), call.UserId));
        api.Map(GuildEndpoints.CreateGuild, Create);
        api.Map(GuildEndpoints.JoinGuild, Join);
        api.Map(GuildEndpoints.LeaveGuild, Leave);
        api.Map(GuildEndpoints.UpdateGuild, Update);
        api.Map(GuildEndpoints.PromoteGuildMember, Promote);
        api.Map(GuildEndpoints.DemoteGuildMember, Demote);
        api.Map(GuildEndpoints.KickGuildMember, Kick);
        api.Map(GuildEndpoints.ApplyGuild, Apply);
        api.Map(GuildEndpoints.CheckAppliedGuilds, CheckApplications);
        api.Map(GuildEndpoints.AcceptApplyGuild, Accept);
        api.Map(GuildEndpoints.RejectApplyGuild, Reject);
        api.OnPlayerSynced += ReportMembership;
        api.OnDeletingPlayer += Forget;
    }

    /// <summary>
    /// An empty id and an unknown one are refused with different codes. The team returned is
    /// already caught up with its computer players.
    /// </summary>
    private static Guild Existing(Call call, string guildId)
    {
        Refusal.Unless(guildId.Length > 0, ReturnCodes.MissingGuildId);
        return call.Db.FindGuild(guildId) ?? throw new Refusal(ReturnCodes.MissingGuild);
    }

    private static Guild RunByCaller(Call call, string guildId, bool needsLeader = false)
    {
        var guild = Existing(call, guildId);
        // By default the leader and the co-leader both pass; needsLeader narrows it to the leader.
        Refusal.Unless(needsLeader ? call.UserId == guild.LeaderId : guild.IsOfficer(call.UserId), ReturnCodes.InvalidAuthorization);
        return guild;
    }

    private static Notices Notify(Call call, Guild guild) => new(call.Db, guild.Id, call.UserId, call.Now);

    /// <summary>
    /// AllGuilds reads the stored rows without playing any team's hours, which keeps a list of all
    /// teams affordable. Every team is tested for obstacles, since sorting needs the whole sequence
    /// before the first suggestions can be taken.
    /// </summary>
    private static GetGuildsResponseDTO Suggest(Call call, string countryCode) => List(
        call,
        call.Db.AllGuilds().Where(guild => Membership.Obstacle(call.Db, guild, call.UserId, call.Now) == ReturnCodes.OK),
        countryCode,
        SuggestionCount);

    private static GetGuildsResponseDTO Search(Call call, SearchAppropriateGuildsRequestDTO request)
    {
        string pattern = request.searchGuildPattern;
        // Every name contains the empty text, so an empty pattern would match all teams.
        Refusal.Unless(pattern.Length > 0, ReturnCodes.MissingSearchPattern);
        // The pattern is plain text, not a wildcard. Teams that the caller could not join are
        // listed too.
        var hits = call.Db.AllGuilds().Where(guild => guild.Name.Contains(pattern, StringComparison.OrdinalIgnoreCase));
        return List(call, hits, request.countryCode, MaxSearchHits);
    }

    /// <summary>
    /// Teams from the given country come first, and within each group people's teams precede
    /// computer teams, because false sorts before true. The sort is stable, so ties stay oldest
    /// first. Take stands before Select so that only the teams shown are described, which reads
    /// every member's profile.
    /// </summary>
    private static GetGuildsResponseDTO List(Call call, IEnumerable<Guild> guilds, string countryCode, int count) => new()
    {
        guilds =
        [
            .. guilds.OrderByDescending(guild => guild.CountryCode.Equals(countryCode, StringComparison.OrdinalIgnoreCase))
                .ThenBy(guild => guild.IsComputerTeam)
                .Take(count)
                .Select(guild => call.Db.Describe(guild, call.UserId)),
        ],
    };

    private static GuildInfoDTO Create(Call call, CreateGuildRequestDTO request)
    {
        Refusal.Unless(call.Player.data.currentLevel >= GuildRules.UnlockLevel, ReturnCodes.InvalidGuildLevelRequirement);
        Refusal.Unless(request.badgeId is >= 1 and <= GuildRules.BadgeCount, ReturnCodes.InvalidFields);
        // Lowered before the lookup, so that the code is checked and stored in one form. An
        // unknown country does not refuse the team but is stored as empty.
        string country = request.countryCode.ToLowerInvariant();
        // The callback tells whether a drawn id already belongs to a team.
        string id = call.Api.Ids.DrawHex(IdHexDigits, taken => call.Db.Text($"SELECT id FROM guilds WHERE id = {taken}") is not null);
        var blank = new Guild(
            id, CheckedName(call, request.guildName), Description: "",
            call.Api.Countries.Find(country) is null ? "" : country, call.UserId, CoLeaderId: "", MinLevel: 0, request.badgeId, Status: 0);
        // The blank team has a minimum level of 0, so the founder's own level is the highest
        // minimum they can set.
        var guild = WithSettings(call, blank, request.guildDescription, request.minLevelRequirement, request.status);

        // The team row must exist before the founder's seat, which references it. Describing comes
        // last, so that the founder is among the members.
        call.Db.Insert(guild, call.Now);
        Membership.Join(call.Db, guild.Id, call.UserId, call.Now);
        return call.Db.Describe(guild, call.UserId);
    }

    private static string CheckedName(Call call, string name)
    {
        // Only spaces are trimmed, and the trimmed name is the one that is checked and stored.
        name = name.Trim(' ');
        Refusal.Unless(PlayerTexts.IsTeamName(call.Api, name), ReturnCodes.InvalidGuildName);
        return name;
    }

    private static Guild WithSettings(Call call, Guild guild, string description, int minLevel, int status)
    {
        // An officer may keep or lower a minimum above their own level but not raise it. With 60
        // stored and a caller at level 40, 60 is within reach and anything higher is not; a caller
        // at level 80 could go up to 80. The value must also be a multiple of the step, which 0
        // always is.
        bool isLevelWithinReach = minLevel <= Math.Max(guild.MinLevel, call.Player.data.currentLevel);
        bool isLevelValid = minLevel >= 0 && minLevel % GuildRules.LevelRequirementStep == 0 && isLevelWithinReach;
        Refusal.Unless(PlayerTexts.IsTeamDescription(call.Api, description), ReturnCodes.InvalidGuildDescription);
        Refusal.Unless(isLevelValid, ReturnCodes.InvalidGuildLevelRequirement);
        Refusal.Unless(status is GuildRules.Open or GuildRules.Closed, ReturnCodes.InvalidGuildStatus);
        // Gives back a changed copy; nothing is stored until the caller inserts or saves it.
        return guild with { Description = description, MinLevel = minLevel, Status = status };
    }

    private static GuildInfoDTO Join(Call call, JoinGuildRequestDTO request)
    {
        var guild = Existing(call, request.guildId);
        // Obstacles are checked before openness, so a player with an obstacle to a closed team
        // hears about the obstacle.
        Membership.RequireNoObstacle(call.Db, guild, call.UserId, call.Now);
        Refusal.Unless(guild.IsOpen, ReturnCodes.InvalidGuildStatus);
        Membership.Join(call.Db, guild.Id, call.UserId, call.Now);
        return call.Db.Describe(guild, call.UserId);
    }

    // Leaving a team that one is not in succeeds, or a kicked player could never delete their account.
    private static GetGuildsResponseDTO Leave(Call call, LeaveGuildRequestDTO request)
    {
        // Only the team named in the request is left, so a late request cannot take the player out
        // of a team joined since. Without a team the comparison is false and nothing is left.
        if (call.Db.GuildOf(call.UserId)?.Id == request.guildId)
            Membership.Leave(call.Db, call.UserId, call.Now);
        return Suggest(call, request.countryCode);
    }

    private static void Update(Call call, UpdateGuildRequestDTO request)
    {
        var guild = RunByCaller(call, request.guildId);
        // One endpoint serves both renaming and changing settings. Unchanged in either field marks
        // a rename, and the other settings sent along are then ignored.
        bool isRename = request.minLevelRequirement == GuildRules.Unchanged || request.status == GuildRules.Unchanged;
        if (isRename)
        {
            // RunByCaller has let the co-leader through, who may change settings but not the name.
            Refusal.Unless(call.UserId == guild.LeaderId, ReturnCodes.InvalidAuthorization);
            guild = guild with { Name = CheckedName(call, request.guildName) };
        }
        else
        {
            // The name that comes with the settings is only the sender's copy, which a rename may have outdated.
            guild = WithSettings(call, guild, request.guildDescription, request.minLevelRequirement, request.status);
        }

        call.Db.Save(guild);
        // Sent after a rename as well, though the message carries the settings only and not the
        // new name.
        Notify(call, guild).ToOthers(
            ChatMessageTypes.UpdateGuild,
            new UpdateGuildMessageDTO
            {
                guildDescription = guild.Description,
                minLevelRequirement = guild.MinLevel,
                status = guild.Status,
            });
    }

    private static void Promote(Call call, PromoteGuildMemberRequestDTO request)
    {
        var guild = RunByCaller(call, request.guildId, needsLeader: true);
        RequireOtherMember(call, guild, request.promoteUserId);
        // There is a single co-leader field, so promoting someone replaces the current co-leader
        // without a separate demotion.
        call.Db.Save(guild with { CoLeaderId = request.promoteUserId });
        Notify(call, guild)
            .ToOthers(ChatMessageTypes.PromoteInGuild, new PromoteGuildMemberMessageDTO { promoteUserId = request.promoteUserId });
    }

    private static void Demote(Call call, DemoteGuildMemberRequestDTO request)
    {
        var guild = RunByCaller(call, request.guildId, needsLeader: true);
        RequireOtherMember(call, guild, request.demoteUserId);
        // RequireOtherMember has ruled out an empty id, so this cannot match a team that has no
        // co-leader.
        Refusal.Unless(request.demoteUserId == guild.CoLeaderId, ReturnCodes.InvalidGuildMember);
        call.Db.Save(guild with { CoLeaderId = "" });
        Notify(call, guild)
            .ToOthers(ChatMessageTypes.DemoteInGuild, new DemoteGuildMemberMessageDTO { demoteUserId = request.demoteUserId });
    }

    private static void Kick(Call call, KickGuildMemberRequestDTO request)
    {
        var guild = RunByCaller(call, request.guildId);
        RequireOtherMember(call, guild, request.kickUserId);
        // The co-leader may kick too, so the leader needs this protection. The leader can still
        // kick the co-leader.
        Refusal.Unless(request.kickUserId != guild.LeaderId, ReturnCodes.InvalidAuthorization);
        Membership.Kick(call.Db, guild, call.UserId, request.kickUserId);
    }

    private static void RequireOtherMember(Call call, Guild guild, string userId)
    {
        Refusal.Unless(userId.Length > 0, ReturnCodes.MissingGuildMember);
        // Officers cannot turn these actions on themselves, and the target must be in this very
        // team. GuildIdOf reads the bare row, which is enough because the team was caught up when
        // it was looked up.
        Refusal.Unless(userId != call.UserId && call.Db.GuildIdOf(userId) == guild.Id, ReturnCodes.InvalidGuildMember);
    }

    private static ApplyGuildResponseDTO Apply(Call call, ApplyGuildRequestDTO request)
    {
        // GuildOf first plays the teams the caller has applied to, so an application accepted in
        // the meantime already counts as membership here.
        Refusal.Unless(call.Db.GuildOf(call.UserId) is null, ReturnCodes.AlreadyJoinedGuild);
        var guild = Existing(call, request.guildId);
        Membership.RequireNoObstacle(call.Db, guild, call.UserId, call.Now);
        Refusal.Unless(!guild.IsOpen, ReturnCodes.InvalidGuildStatus);
        // False means that an application was already standing, which is reported as a code in the
        // normal answer.
        bool isNew = Membership.Apply(call.Db, guild, call.UserId, call.Now);
        return new() { guildId = guild.Id, serverReturnCode = (int)(isNew ? ReturnCodes.OK : ReturnCodes.AlreadyAppliedToGuild) };
    }

    private static CheckAppliedGuildsResponseDTO CheckApplications(Call call, CheckAppliedGuildsRequestDTO request) =>
        call.Db.GuildOf(call.UserId) is { } guild
            ? new() { serverReturnCode = (int)ReturnCodes.AlreadyJoinedGuild, guildId = guild.Id }
            : new() { appliedGuilds = call.Db.ApplicationsOf(call.UserId) };

    private static AcceptApplyGuildResponseDTO Accept(Call call, AcceptApplyGuildRequestDTO request)
    {
        var guild = AppliedTo(call, request.guildId, request.applyUserId);
        // The applicant is checked again at the time of acceptance, since an obstacle may have
        // arisen after they applied.
        Membership.RequireNoObstacle(call.Db, guild, request.applyUserId, call.Now);
        Membership.Accept(call.Db, guild, call.UserId, request.applyUserId, call.Now);
        return new() { guildId = guild.Id };
    }

    private static RejectApplyGuildResponseDTO Reject(Call call, RejectApplyGuildRequestDTO request)
    {
        var guild = AppliedTo(call, request.guildId, request.applyUserId);
        // No obstacle check is made here, so an applicant who could no longer join can still be
        // turned down.
        Membership.Reject(call.Db, guild, call.UserId, request.applyUserId, call.Now);
        return new() { guildId = guild.Id };
    }

    private static Guild AppliedTo(Call call, string guildId, string applicantId)
    {
        var guild = RunByCaller(call, guildId);
        // An applicant already in this team gets a code of their own, and one without an
        // application is refused below. An applicant who sits in a different team passes this
        // line.
        Refusal.Unless(call.Db.GuildOf(applicantId)?.Id != guildId, ReturnCodes.AlreadyAcceptedApplyGuild);
        Refusal.Unless(call.Db.ApplicationsOf(applicantId).Contains(guildId), ReturnCodes.InvalidGuildMember);
        return guild;
    }

    private static void ReportMembership(Call call)
    {
        // Membership is read before the applications, since finding the team may settle some of
        // them. A player without a team gets an empty id.
        call.Player.data.guildData = new(call.Db.GuildOf(call.UserId)?.Id ?? "");
        call.Player.data.appliedGuilds = call.Db.ApplicationsOf(call.UserId);
    }

    private static void Forget(Call call)
    {
        Membership.Leave(call.Db, call.UserId, call.Now);
        // Applications have no foreign key to the player, and leaving a team is a separate matter,
        // so they are deleted explicitly.
        call.Db.Execute($"DELETE FROM guild_applications WHERE user_id = {call.UserId}");
    }
}
