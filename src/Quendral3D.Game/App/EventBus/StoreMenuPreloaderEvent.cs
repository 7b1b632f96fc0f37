namespace Quendral3D.Game.App;

/// <summary>Asks the shop page to show or hide its wait indicator.</summary>
public sealed record StoreMenuPreloaderEvent(bool Show) : IEvent;
