using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>What can happen to a socket. It ends with one of the last two.</summary>
/// <param name="OnRefused">The server would not have this player; gets its reason.</param>
/// <param name="OnLost">The server could not be reached, or no longer answers.</param>
public sealed record ChatSocketListener(Action OnConnected, Action<string> OnPushed, Action<string> OnRefused, Action OnLost);
