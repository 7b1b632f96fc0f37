namespace Quendral3D.Game.Teams;

public sealed partial class GuildController
{
    public bool IsUserJoinedGuild() => !string.IsNullOrEmpty(Controllers.UserController.GetGuildData().guildId);

    public void LeaveGuild(string guildId, Action<ReturnCodes, List<GuildInfoDTO>?>? onLeaveGuild) =>
        onLeaveGuild?.Invoke(ReturnCodes.InternalServerError, null);

    public void UpdateEventsProgress(int starAmountDelta, Action? onComplete) => onComplete?.Invoke();
}
