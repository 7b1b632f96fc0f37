namespace Quendral3D.Game.Store;

/// <summary>Says that the gold does not suffice, with a button that asks for the shop.</summary>
public sealed partial class NoGoldWarningPopup : Popup
{
    private void OnStoreButtonClicked()
    {
        OnCloseButtonClicked();
        Controllers.PopupController.TriggerOpenStore();
    }
}
