namespace Quendral3D.Engine;

/// <summary>What of an element an <see cref="ElementTween"/> drives. A single number travels in X.</summary>
internal enum ElementChannel
{
    Position,
    X,
    Y,
    WorldX,
    WorldY,
    Scale,
    ScaleY,
    Size,
    Rotation,
    Alpha,
}
