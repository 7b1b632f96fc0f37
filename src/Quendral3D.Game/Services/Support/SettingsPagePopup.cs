namespace Quendral3D.Game.Services;

/// <summary>A popup that is opened from the settings and leads back to them, with the backdrop kept throughout.</summary>
public abstract class SettingsPagePopup : Popup
{
    public override void OnCloseButtonClicked()
    {
        ClosePopup(false, () => Controllers.PopupController.ShowSettingsPopup(null));
    }
}
