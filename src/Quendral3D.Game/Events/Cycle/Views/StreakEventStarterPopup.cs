namespace Quendral3D.Game.Events;

/// <summary>Announces a streak event.</summary>
public sealed class StreakEventStarterPopup() : CyclicEventStarterPopup(Controllers.StreakEventController);
