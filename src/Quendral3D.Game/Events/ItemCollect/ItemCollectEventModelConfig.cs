namespace Quendral3D.Game.Events;

/// <summary>One variant of the item-collect event.</summary>
public sealed class ItemCollectEventModelConfig : CyclicEventModelConfig
{
    public List<ItemCollectEventMilestone> milestones = [];

    public override IReadOnlyList<EventMilestone> GetLadder() => InOrder(milestones);
}
