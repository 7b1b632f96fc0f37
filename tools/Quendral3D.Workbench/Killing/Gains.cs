namespace Quendral3D.Workbench.Killing;

/// <summary>What a player has gained. Neither figure ever falls while the victim plays.</summary>
internal sealed record Gains(int Level, int Gold);
