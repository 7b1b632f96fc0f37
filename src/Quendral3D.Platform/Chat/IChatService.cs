using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>Opens sockets to the chat server.</summary>
public interface IChatService
{
    /// <summary>Makes one attempt to connect. The listener hears of it on the main thread, and of nothing after disposal.</summary>
    IChatSocket Connect(IEnumerable<(string Name, string Value)> query, string token, ChatSocketListener listener);
}
