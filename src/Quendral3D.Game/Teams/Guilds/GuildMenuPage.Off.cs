/*
 * Shows a page titled Teams whose own methods have empty bodies, so GetGuildInfo drops its
 * callback, while SendChatLeaveGuildMessage runs its callback at once and the caller goes on
 * without waiting.
 */
namespace Quendral3D.Game.Teams;

public sealed class GuildMenuPage : BaseMenuPage
{
    public GuildMenuPage() : base(MenuPages.GuildMenu) => Interior = [new PageTitle("Teams")];

    public bool IsJoinToNewGuild { get; set; }

    public GuildChatPage GuildChatPage { get; } = new();

    public void ShowGuildFirstTab() { }

    public void GetGuildInfo(Action<GuildInfoDTO> onGetSelfGuildInfo) { }

    public void SetGuildInfo(GuildInfoDTO? guildInfo) { }

    public void SetSuggestedGuilds(List<GuildInfoDTO>? guilds) { }
}

public sealed class GuildChatPage
{
    public void SendChatLeaveGuildMessage(Action? onChatDisconnected) => onChatDisconnected?.Invoke();
}
