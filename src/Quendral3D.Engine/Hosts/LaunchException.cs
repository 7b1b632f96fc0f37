namespace Quendral3D.Engine;

/// <summary>The game cannot start; the message is the one line to show the player.</summary>
public sealed class LaunchException(string message) : Exception(message)
{
    public static LaunchException MissingContent(string relativePath) =>
        new($"A file of the game is missing: {Content.PathOf(relativePath)}. Reinstalling the game mends it.");

    public static LaunchException DamagedContent(string relativePath, string reason) =>
        new($"A file of the game is damaged: {Content.PathOf(relativePath)} ({reason.TrimEnd('.')}). Reinstalling the game mends it.");
}
