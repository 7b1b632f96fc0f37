namespace Quendral3D.Game.Services;

/// <summary>The store's own review prompt, which a desktop does not have.</summary>
[Named]
public static class NativeReviewRequest
{
    /// <summary>True when a prompt was shown.</summary>
    [Named]
    public static bool RequestReview() => false;
}
