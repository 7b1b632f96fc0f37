namespace Quendral3D.Protocol;

/// <summary>When the player may ask for lives again, and the seconds until then.</summary>
public sealed class RequestGuildHelpResponseDTO : BaseResponseDTO
{
    public int guildHelpNextRequestTimestamp;
    public int guildHelpRemainingRequestTimestamp;
}

/// <summary>Gives a life to a team mate who asked.</summary>
public sealed class SendGuildHelpRequestDTO : BaseRequestDTO
{
    public string requestUserId = "";
    public int remainingHelpCount;
}

/// <summary>The life given, and how much of the giver's daily limit is used.</summary>
public sealed class SendGuildHelpResponseDTO : BaseResponseDTO
{
    public int guildSendHelpNextResetTimestamp;
    public int guildSendHelpRemainingResetTimestamp;
    public int guildSendHelpCount;
    public string requestUserId = "";
    public WaitingHelpDTO? waitingHelp;
}

/// <summary>Claims the gift that came with a team mate's premium pass.</summary>
public sealed class ClaimGuildBattlePassHelpRequestDTO : BaseRequestDTO
{
    public string sendUserId = "";
}

/// <summary>Whose gift was claimed, and how much of the claimer's daily limit is used.</summary>
public sealed class ClaimGuildBattlePassHelpResponseDTO : BaseResponseDTO
{
    public int guildClaimBattlePassHelpNextResetTimestamp;
    public int guildClaimBattlePassHelpRemainingResetTimestamp;
    public int guildClaimBattlePassHelpCount;
    public string sendUserId = "";
}
