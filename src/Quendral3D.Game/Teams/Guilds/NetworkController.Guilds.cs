namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    public event Action<SendGuildHelpResponseDTO>? OnSendGuildHelp;

    public void GuildRequest<TRequest, TResponse>(Endpoint<TRequest, TResponse> endpoint, TRequest request, Action<TResponse> onComplete)
        where TRequest : BaseRequestDTO, new()
        where TResponse : BaseResponseDTO, new() =>
        Send(endpoint, request, response =>
        {
            onComplete(response);
            if (response is SendGuildHelpResponseDTO help)
                OnSendGuildHelp?.Invoke(help);
        });

    public void GetGuildRequest(string guildId, Action<GuildInfoDTO>? onComplete) =>
        Send(GuildEndpoints.GetGuild, new() { guildId = guildId }, onComplete);
}
