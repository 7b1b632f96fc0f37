namespace Quendral3D.Game.Progression;

/// <summary>What to tell when the tournament's popup opens and closes; a claimed prize is granted by the tournament itself.</summary>
public sealed class TournamentPopupArgs(Action? onPopupOpen, Action? onPopupClose) : PopupArgs(onPopupOpen, onPopupClose);
