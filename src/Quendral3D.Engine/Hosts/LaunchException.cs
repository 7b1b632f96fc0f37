namespace Quendral3D.Engine;

/// <summary>The game cannot start; the message is the one line to show the player.</summary>
public sealed class LaunchException(string message) : Exception(message);
