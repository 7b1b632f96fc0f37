namespace Quendral3D.Game.Events;

/// <summary>Announces a seasonal event, once.</summary>
public abstract partial class SeasonalStarterPopup : Popup;
