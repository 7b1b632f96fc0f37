namespace Quendral3D.Workbench.Killing;

/// <summary>
/// What a player has gained. Neither figure ever falls while the victim plays. <see cref="Inside"/> names the deed inside which
/// the victim waits to be killed, whose reward the figures already count.
/// </summary>
internal sealed record Gains(int Level, int Gold, string? Inside = null);
