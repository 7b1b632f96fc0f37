namespace Quendral3D.Legacy;

/// <summary>A diamond that goes round.</summary>
[Named]
public sealed class DiamondSupportCircleMoveController(CirclePath path) : MovingDiamondSupport(path);
