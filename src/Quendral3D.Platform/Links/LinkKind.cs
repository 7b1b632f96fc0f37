namespace Quendral3D.Platform;

/// <summary>Who a link is for.</summary>
public enum LinkKind
{
    /// <summary>Anything that is not an invite.</summary>
    Reward,
    Invite,
}
