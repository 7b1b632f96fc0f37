namespace Quendral3D.Engine;

/// <summary>What of a node's pose a <see cref="PoseTween"/> drives.</summary>
internal enum PoseChannel
{
    Position,
    PositionX,
    PositionY,
    PositionZ,
    LocalPosition,
    LocalScale,
    Rotation,

    /// <summary>A turn about the node's own axes, in degrees, on top of the local rotation it starts with.</summary>
    TurnBy,
}
