using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>One connection to the chat's namespace; disposing closes it.</summary>
public interface IChatSocket : IDisposable
{
    /// <summary>Sends an event. Its acknowledgement is a result and, with <see cref="ReturnCodes.OK"/>, a message.</summary>
    void Emit(string eventName, string argument, Action<string?, string?> onAcknowledged);
}
