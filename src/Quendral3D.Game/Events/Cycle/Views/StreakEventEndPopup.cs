namespace Quendral3D.Game.Events;

/// <summary>Pays what a streak event still owes.</summary>
public sealed class StreakEventEndPopup() : CyclicEventEndPopup(Controllers.StreakEventController);
