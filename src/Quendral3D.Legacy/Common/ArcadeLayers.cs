namespace Quendral3D.Legacy;

/// <summary>The layers that the arcade elements' 2D queries look at.</summary>
public static class ArcadeLayers
{
    public const int Brick = 14;
    public const int Blocker = 16;

    public static readonly LayerMask Bricks = LayerMask.Of(Brick);
    public static readonly LayerMask Blockers = LayerMask.Of(Blocker);
}
