namespace Quendral3D.Game.Events;

/// <summary>The variants of the item-collect event, for the present cycle and for its replacement.</summary>
public sealed class ItemCollectEventsModelDTO
{
    public List<ItemCollectEventModelConfig> configs = [];
    public List<ItemCollectEventModelConfig> futureConfigs = [];
}

/// <summary>One variant of the item-collect event.</summary>
public sealed class ItemCollectEventModelConfig
{
    public string eventConfigID = "";
    public List<ItemCollectEventMilestone> milestones = [];
}

/// <summary>A milestone reached by collecting items of one kind.</summary>
public sealed class ItemCollectEventMilestone : EventMilestone
{
    public PairMatchItemTypes itemRequired;

    /// <summary>Items needed since the previous milestone.</summary>
    public int collectionRequiredToReach;
}
