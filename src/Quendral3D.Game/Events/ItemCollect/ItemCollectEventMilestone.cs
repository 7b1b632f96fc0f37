namespace Quendral3D.Game.Events;

/// <summary>A milestone reached by collecting items of one kind.</summary>
public sealed class ItemCollectEventMilestone : EventMilestone
{
    public PairMatchItemTypes itemRequired;

    /// <summary>Items needed since the previous milestone.</summary>
    public int collectionRequiredToReach;

    public override int GetRequirement() => collectionRequiredToReach;
}
