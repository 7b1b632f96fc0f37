namespace Quendral3D.Game.Events;

/// <summary>Announces an item-collect event.</summary>
public sealed class ItemCollectEventStarterPopup() : CyclicEventStarterPopup(Controllers.ItemCollectEventController);
