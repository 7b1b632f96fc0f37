namespace Quendral3D.Game.Teams;

/// <summary>What to tell when the team tournament's popup opens and closes; a claimed prize is granted by the tournament itself.</summary>
public sealed class GuildTournamentPopupArgs(Action? onPopupOpen, Action? onPopupClose) : PopupArgs(onPopupOpen, onPopupClose);
