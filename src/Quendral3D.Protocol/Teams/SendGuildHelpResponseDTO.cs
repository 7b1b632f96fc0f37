namespace Quendral3D.Protocol;

/// <summary>The life given, and how much of the giver's daily limit is used.</summary>
public sealed class SendGuildHelpResponseDTO : BaseResponseDTO
{
    [Named]
    public int guildSendHelpNextResetTimestamp;
    public int guildSendHelpRemainingResetTimestamp;
    public int guildSendHelpCount;
    [Named]
    public string requestUserId = "";
    public WaitingHelpDTO? waitingHelp;
}
