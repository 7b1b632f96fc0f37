namespace Quendral3D.Backend;

/// <summary>One socket of a member in their team's room.</summary>
internal sealed class ChatListener(string guildId, string userId, Action<ChatMessageWrapperDTO> push)
{
    public string GuildId => guildId;

    public string UserId => userId;

    public void Push(ChatMessageWrapperDTO message) => push(message);
}
