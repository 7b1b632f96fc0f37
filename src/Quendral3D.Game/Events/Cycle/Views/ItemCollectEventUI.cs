/*
 * Ties the shared event bar to the item-collect controller, its update event and a teal colour.
 */
namespace Quendral3D.Game.Events;

/// <summary>The item-collect event's side bar.</summary>
public sealed class ItemCollectEventUI()
    : CyclicEventBar<ItemCollectEventUpdatedEvent>(Controllers.ItemCollectEventController, Palette.Teal)
{
    protected override bool FillsAtTimeOut => true;
}
