/*
 * Opens the settings popup through the shared Show, given a factory for it.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowSettingsPopup(PopupArgs? popupArgs = null) => Show(() => new SettingsPopup(), popupArgs);
}
