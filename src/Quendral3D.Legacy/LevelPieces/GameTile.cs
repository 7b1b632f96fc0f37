namespace Quendral3D.Legacy;

/// <summary>A cell on the ground.</summary>
[Named]
public sealed record GameTile(int X, int Z);
