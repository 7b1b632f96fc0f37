namespace Quendral3D.Backend;

/// <summary>One socket of a member in their team's room.</summary>
/// <param name="place">The socket's place in its address's share.</param>
/// <param name="end">Closes the socket.</param>
/// <param name="dismiss">Takes the socket out of the room, its member having left the team, and leaves it its time to join another.</param>
internal sealed class ChatListener(
    string guildId, string userId, ChatPlace place, Action<ChatMessageWrapperDTO> push, Action end, Action dismiss)
{
    public string GuildId => guildId;

    public string UserId => userId;

    public ChatPlace Place => place;

    public void Push(ChatMessageWrapperDTO message) => push(message);

    public void End() => end();

    public void Dismiss() => dismiss();
}
