using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>Opens sockets to the chat server.</summary>
public interface IChatService
{
    /// <summary>Makes one attempt to connect. The listener hears of it on the main thread, and of nothing after disposal.</summary>
    IChatSocket Connect(IEnumerable<(string Name, string Value)> query, string token, ChatSocketListener listener);
}

/// <summary>One connection to the chat's namespace; disposing closes it.</summary>
public interface IChatSocket : IDisposable
{
    /// <summary>Sends an event. Its acknowledgement is a result and, with <see cref="ReturnCodes.OK"/>, a message.</summary>
    void Emit(string eventName, string argument, Action<string?, string?> onAcknowledged);
}

/// <summary>What can happen to a socket. It ends with one of the last two.</summary>
/// <param name="OnRefused">The server would not have this player; gets its reason.</param>
/// <param name="OnLost">The server could not be reached, or no longer answers.</param>
public sealed record ChatSocketListener(Action OnConnected, Action<string> OnPushed, Action<string> OnRefused, Action OnLost);
