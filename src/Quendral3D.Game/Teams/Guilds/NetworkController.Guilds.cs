namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    public void GetGuildRequest(string guildId, Action<GuildInfoDTO>? onComplete) =>
        Send(GuildEndpoints.GetGuild, new() { guildId = guildId }, onComplete);
}
