namespace Quendral3D.Game.App;

/// <summary>Asks the menu to turn to a page.</summary>
public sealed record ShowMenuPageEvent(MenuPages MenuPageToShow) : IEvent;
