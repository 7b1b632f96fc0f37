namespace Quendral3D.Game.Teams;

public sealed partial class GuildController
{
    public void LeaveGuild(string guildId, Action<ReturnCodes, List<GuildInfoDTO>?>? onLeaveGuild) =>
        onLeaveGuild?.Invoke(ReturnCodes.InternalServerError, null);
}
