namespace Quendral3D.Game.Progression;

/// <summary>How a rewarded video ended.</summary>
public enum VideoOutcome
{
    Earned,
    ClosedEarly,
    Failed,
}
