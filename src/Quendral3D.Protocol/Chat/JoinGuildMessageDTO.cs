namespace Quendral3D.Protocol;

/// <summary>A player joined the team.</summary>
public sealed class JoinGuildMessageDTO : BaseChatMessageDTO
{
    public GuildMemberDTO? guildMember;
}
