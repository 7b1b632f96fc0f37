namespace Quendral3D.Legacy;

/// <summary>A diamond that goes to and fro.</summary>
[Named]
public sealed class DiamondSupportStraightMoveController(StraightPath path) : MovingDiamondSupport(path);
