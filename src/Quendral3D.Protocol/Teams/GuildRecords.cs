namespace Quendral3D.Protocol;

/// <summary>Asks for teams that the player may join.</summary>
public sealed class GetSuggestedGuildsRequestDTO : BaseRequestDTO
{
    public string countryCode = "";
}

/// <summary>Asks for the teams whose name contains a text.</summary>
public sealed class SearchAppropriateGuildsRequestDTO : BaseRequestDTO
{
    public string countryCode = "";
    public string searchGuildPattern = "";
}

/// <summary>A list of teams.</summary>
public sealed class GetGuildsResponseDTO : BaseResponseDTO
{
    public List<GuildInfoDTO> guilds = [];
}

/// <summary>Founds a team, with the caller as its leader.</summary>
public sealed class CreateGuildRequestDTO : BaseRequestDTO
{
    public string guildName = "";
    public string guildDescription = "";
    public string countryCode = "";
    public int minLevelRequirement;
    public int badgeId;
    public int status;
}

/// <summary>Enters an open team, from another one or from none.</summary>
public sealed class JoinGuildRequestDTO : BaseRequestDTO
{
    public string guildId = "";
}

/// <summary>Leaves a team, and asks for others to join.</summary>
public sealed class LeaveGuildRequestDTO : BaseRequestDTO
{
    public string guildId = "";
    public string countryCode = "";
}

/// <summary>Changes a team's settings or its name.</summary>
public sealed class UpdateGuildRequestDTO : BaseRequestDTO
{
    public string guildId = "";
    public string guildName = "";
    public string guildDescription = "";
    public int minLevelRequirement;
    public int status;
}

/// <summary>Makes a member the co-leader.</summary>
public sealed class PromoteGuildMemberRequestDTO : BaseRequestDTO
{
    public string promoteUserId = "";
    public string guildId = "";
}

/// <summary>Makes the co-leader an ordinary member.</summary>
public sealed class DemoteGuildMemberRequestDTO : BaseRequestDTO
{
    public string demoteUserId = "";
    public string guildId = "";
}

/// <summary>Removes a member for good.</summary>
public sealed class KickGuildMemberRequestDTO : BaseRequestDTO
{
    public string kickUserId = "";
    public string guildId = "";
}

/// <summary>Asks what became of the player's applications.</summary>
public sealed class CheckAppliedGuildsRequestDTO : BaseRequestDTO
{
    public List<string> appliedGuilds = [];
}

/// <summary>The team that took the player in, or the applications still pending.</summary>
public sealed class CheckAppliedGuildsResponseDTO : BaseResponseDTO
{
    public string guildId = "";
    public List<string> appliedGuilds = [];
}

/// <summary>Applies to a closed team.</summary>
public sealed class ApplyGuildRequestDTO : BaseRequestDTO
{
    public string guildId = "";
}

/// <summary>The team applied to.</summary>
public sealed class ApplyGuildResponseDTO : BaseResponseDTO
{
    public string guildId = "";
}

/// <summary>Lets an applicant in.</summary>
public sealed class AcceptApplyGuildRequestDTO : BaseRequestDTO
{
    public string applyUserId = "";
    public string guildId = "";
}

/// <summary>The team that let an applicant in.</summary>
public sealed class AcceptApplyGuildResponseDTO : BaseResponseDTO
{
    public string guildId = "";
}

/// <summary>Turns an applicant away.</summary>
public sealed class RejectApplyGuildRequestDTO : BaseRequestDTO
{
    public string applyUserId = "";
    public string guildId = "";
}

/// <summary>The team that turned an applicant away.</summary>
public sealed class RejectApplyGuildResponseDTO : BaseResponseDTO
{
    public string guildId = "";
}
