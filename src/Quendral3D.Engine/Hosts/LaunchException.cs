using System.Text.Json;

namespace Quendral3D.Engine;

/// <summary>The game cannot start; the message is the one line to show the player.</summary>
public sealed class LaunchException(string message) : Exception(message)
{
    public static LaunchException MissingContent(string relativePath) =>
        new($"A file of the game is missing: {Content.PathOf(relativePath)}. Reinstalling the game mends it.");

    public static LaunchException DamagedContent(string relativePath, string reason) =>
        new($"A file of the game is damaged: {Content.PathOf(relativePath)} ({reason.TrimEnd('.')}). Reinstalling the game mends it.");

    /// <summary>
    /// The JSON reader's own words (its depth, path and byte position) mean nothing to a player: the window names the line, and
    /// the log keeps the words.
    /// </summary>
    public static LaunchException DamagedContent(string relativePath, Exception problem)
    {
        if (problem is not JsonException { LineNumber: { } line })
            return DamagedContent(relativePath, problem.Message);

        Log.Error($"{Content.PathOf(relativePath)} cannot be read: {problem.Message}");
        return DamagedContent(relativePath, $"its line {line + 1} cannot be read");
    }
}
