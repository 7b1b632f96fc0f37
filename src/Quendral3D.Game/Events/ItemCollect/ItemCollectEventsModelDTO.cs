namespace Quendral3D.Game.Events;

/// <summary>The variants of the item-collect event, for the present cycle and for its replacement.</summary>
public sealed class ItemCollectEventsModelDTO
{
    public List<ItemCollectEventModelConfig> configs = [];
    public List<ItemCollectEventModelConfig> futureConfigs = [];
}
