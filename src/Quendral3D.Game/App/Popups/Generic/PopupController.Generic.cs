/*
 * Turns each request into a factory for Show, so the popup is built only when its turn comes.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    /// <summary>
    /// Show logs the calling method's name, so renaming one changes the log.
    /// </summary>
    public void ShowMessagePopup(MessagePopupArgs popupArgs) => Show(() => new MessagePopup(), popupArgs);

    public void ShowGenericConfirmPopup(GenericConfirmPopupArgs popupArgs) => Show(() => new GenericConfirmPopup(), popupArgs);

    public void ShowDiskFullPopup(PopupArgs? popupArgs = null) => Show(() => new DiskFullPopup(), popupArgs);

    [Named]
    public void ShowNoConnectionPopup(PopupArgs? popupArgs = null) => Show(() => new NoConnectionPopup(), popupArgs);
}
