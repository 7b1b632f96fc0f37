namespace Quendral3D.Game.Progression;

/// <summary>Whom to tell that the wheel opened or closed; the popup itself plays its prizes into the menu's bars.</summary>
public sealed class WheelOfFortunePopupArgs(Action? onPopupOpen, Action? onPopupClose) : PopupArgs(onPopupOpen, onPopupClose);
