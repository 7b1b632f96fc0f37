using Quendral3D.Backend;
using Quendral3D.Protocol;

namespace Quendral3D.Workbench.Driving;

public sealed partial class GameDriver
{
    /// <summary>A computer team that anybody may join.</summary>
    public string OpenComputerTeamId =>
        Backend.Api.Transact(db => db.AllGuilds().First(guild => guild is { IsOpen: true, MinLevel: 0 }).Id);

    /// <summary>Puts the player into a team without the team page, and waits until its event is known.</summary>
    /// <param name="guildId">Null founds "Night Owls".</param>
    public GameDriver EnterTeamEvent(string? guildId = null)
    {
        Sync();
        var guilds = Controllers.GuildController;
        if (guildId is null)
            guilds.CreateGuild("Night Owls", "", minLevelRequirement: 0, badgeId: 7, GuildRules.Open, null);
        else
            guilds.JoinGuild(guildId, null);
        WaitUntil(guilds.IsUserJoinedGuild);
        FetchTeamEvent();
        return this;
    }

    /// <summary>Another player, who joins a team or, without an id, founds one.</summary>
    public BackendClient NewTeamEventPlayer(string? guildId = null)
    {
        var client = NewClient();
        client.Sync(new() { nickname = "Robin" });
        Backend.Api.Transact(db => db.Player(client.UserId).data.currentLevel = GuildRules.UnlockLevel);
        var founding = new CreateGuildRequestDTO { guildName = "Larks", countryCode = "us", badgeId = 1, status = GuildRules.Open };
        var answer = guildId is null
            ? client.Call(GuildEndpoints.CreateGuild, founding)
            : client.Call(GuildEndpoints.JoinGuild, new() { guildId = guildId });
        return answer.IsOk ? client : throw new InvalidOperationException($"The player got no team: {answer.Code}");
    }

    public GetActiveGuildEventResponseDTO FetchTeamEvent()
    {
        GetActiveGuildEventResponseDTO? fetched = null;
        Controllers.GuildController.GetActiveGuildEvent((_, answer) => fetched = answer);
        WaitUntil(() => fetched is not null);
        return fetched!;
    }

    /// <summary>Reports stars as a won level does, and waits until the backend has them.</summary>
    public GameDriver ReportTeamStars(int stars)
    {
        var user = Controllers.UserController;
        Controllers.GuildController.UpdateEventsProgress(stars, null);
        WaitUntil(() => user.GetGuildChestStarAmountDelta() + user.GetGuildTournamentStarAmountDelta() == 0);
        return this;
    }

    /// <summary>Comes back to the game just after the running team event has ended, and waits until the menu knows what runs now.</summary>
    public GameDriver OutlastTeamEvent()
    {
        var user = Controllers.UserController;
        int end = Math.Max(user.GetGuildStarChestEndTimestamp(), user.GetGuildTournamentEndTimestamp());
        Relaunch(DateTimeOffset.FromUnixTimeSeconds(end + 1) - Clock.GetUtcNow());
        WaitForSync().WaitFor<GuildEventBarUI>();
        return DismissPopups();
    }

    public GuildStarChestPopup OpenStarChest()
    {
        Click<GuildStarChestBarUI>();
        return WaitFor<GuildStarChestPopup>(popup => !popup.IsWaiting);
    }

    public GuildTournamentPopup OpenTeamTournament()
    {
        Click<GuildTournamentBarUI>();
        return WaitFor<GuildTournamentPopup>(popup => !popup.IsWaiting);
    }
}
