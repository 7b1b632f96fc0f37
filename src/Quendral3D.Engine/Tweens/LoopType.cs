namespace Quendral3D.Engine;

/// <summary>How a tween starts its next round.</summary>
public enum LoopType
{
    Restart,
    Yoyo,

    /// <summary>Each loop goes on from where the last one ended. For value tweens only.</summary>
    Relative,
}
