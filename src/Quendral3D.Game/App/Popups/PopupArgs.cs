namespace Quendral3D.Game.App;

/// <summary>What a popup is opened with. A popup that needs data has a derived class.</summary>
public class PopupArgs(Action? onPopupOpen = null, Action? onPopupClose = null)
{
    /// <summary>Called right after the popup has started to show.</summary>
    public Action? OnPopupOpen { get; set; } = onPopupOpen;

    /// <summary>Called after <see cref="Popup.ClosePopup"/> when that is given no callback of its own.</summary>
    public Action? OnPopupClose { get; set; } = onPopupClose;

    /// <summary>Set by the controller's Show operation, not by its caller.</summary>
    public Func<Popup>? PopupPrefab { get; set; }

    public bool ShowWithoutScale { get; set; }

    public bool ShowWithoutFade { get; set; }

    /// <summary>Hides a visible popup until this one has closed, instead of waiting in the queue.</summary>
    public bool Stack { get; set; }
}
