namespace Quendral3D.Game.LevelFlow;

/// <summary>Introduces skip-its, once, and leads to them in the shop.</summary>
public sealed partial class SkipItsTutorialPopup : Popup
{
    protected override void ArrangePopup(PopupArgs popupArgs) => Controllers.UserController.SetSkipItsTutorialSeen(true);

    private void OnCheckItOutButtonClicked()
    {
        OnCloseButtonClicked();
        Controllers.EventSystemController.SendEvent(new ShowMenuPageEvent(MenuPages.StoreMenu));
        Controllers.EventSystemController.SendEvent(new ShowStoreMenuPageSectionEvent(ShowStoreMenuPageSectionEvent.Section.SkipItBundle));
    }
}
