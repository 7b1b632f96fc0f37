/*
 * Carries a team's description, level requirement and status together in one chat message.
 */
namespace Quendral3D.Protocol;

/// <summary>The team's new settings.</summary>
public sealed class UpdateGuildMessageDTO : BaseChatMessageDTO
{
    public string guildDescription = "";
    public int minLevelRequirement;
    public int status;
}
