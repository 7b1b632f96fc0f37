namespace Quendral3D.Game.Progression;

/// <summary>Opens the popup in which a won level's gold drops into the piggy bank.</summary>
public sealed class PiggyBankCollectPopupArgs(Action? onPopupOpen, Action? onPopupClose) : PopupArgs(onPopupOpen, onPopupClose);
