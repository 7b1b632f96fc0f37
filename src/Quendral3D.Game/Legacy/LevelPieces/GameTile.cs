namespace Quendral3D.Game.Legacy;

/// <summary>A cell on the ground.</summary>
public sealed record GameTile(int X, int Z);
