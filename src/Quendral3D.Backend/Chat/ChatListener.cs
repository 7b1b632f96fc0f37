namespace Quendral3D.Backend;

/// <summary>One socket of a member in their team's room.</summary>
/// <param name="end">Closes the socket.</param>
internal sealed class ChatListener(string guildId, string userId, Action<ChatMessageWrapperDTO> push, Action end)
{
    public string GuildId => guildId;

    public string UserId => userId;

    public void Push(ChatMessageWrapperDTO message) => push(message);

    public void End() => end();
}
