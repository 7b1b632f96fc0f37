namespace Quendral3D.Game.Events;

/// <summary>The variants of the item-collect event, for the present cycle and for its replacement.</summary>
public sealed class ItemCollectEventsModelDTO
{
    public List<ItemCollectEventModelConfig> configs = [];
    public List<ItemCollectEventModelConfig> futureConfigs = [];
}

/// <summary>One variant of the item-collect event.</summary>
public sealed class ItemCollectEventModelConfig : CyclicEventModelConfig
{
    public List<ItemCollectEventMilestone> milestones = [];

    public override IReadOnlyList<EventMilestone> GetLadder() => InOrder(milestones);
}

/// <summary>A milestone reached by collecting items of one kind.</summary>
public sealed class ItemCollectEventMilestone : EventMilestone
{
    public PairMatchItemTypes itemRequired;

    /// <summary>Items needed since the previous milestone.</summary>
    public int collectionRequiredToReach;

    public override int GetRequirement() => collectionRequiredToReach;
}
