/*
 * Accepts handlers for help messages and drops them, so none runs.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class ChatController
{
    public event Action<string, WaitingHelpDTO>? OnSendHelpMessageReceive { add { } remove { } }
}
