namespace Quendral3D.Game.Teams;

public sealed partial class GuildController
{
    public bool IsUserJoinedGuild() => !string.IsNullOrEmpty(Controllers.UserController.GetGuildData().guildId);

    public void LeaveGuild(string guildId, Action<ReturnCodes, List<GuildInfoDTO>?>? onLeaveGuild) =>
        onLeaveGuild?.Invoke(ReturnCodes.InternalServerError, null);

    public event Action<GuildEventTypes>? OnGuildActiveEventReceived { add { } remove { } }

    public void GetGuild(string guildId, Action<ReturnCodes, GuildInfoDTO?>? onGetGuild) =>
        onGetGuild?.Invoke(ReturnCodes.InternalServerError, null);

    public bool IsGuildUnlocked() => Controllers.UserController.GetUserLevel() > 5;

    public GuildEventTypes GetCurrentGuildEventType() => GuildEventTypes.None;

    public void RequestActiveGuildEventIfNecessary() { }

    public event Action? OnGuildJoin { add { } remove { } }

    public event Action? OnGuildLeave { add { } remove { } }
}
