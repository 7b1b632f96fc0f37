namespace Quendral3D.Game.Store;

/// <summary>The shop as a popup.</summary>
public sealed partial class StorePage : Popup
{
    public StorePage() => Interior = [new Dialog("Shop", height: 2400, OnCloseButtonClicked)];

    public override void OnCloseButtonClicked() => ClosePopup();
}
