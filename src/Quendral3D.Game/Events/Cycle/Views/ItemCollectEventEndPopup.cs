namespace Quendral3D.Game.Events;

/// <summary>Pays what an item-collect event still owes.</summary>
public sealed class ItemCollectEventEndPopup() : CyclicEventEndPopup(Controllers.ItemCollectEventController);
