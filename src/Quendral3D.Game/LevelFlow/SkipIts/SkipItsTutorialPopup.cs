namespace Quendral3D.Game.LevelFlow;

/// <summary>Introduces skip-its, once, and leads to them in the shop.</summary>
public sealed partial class SkipItsTutorialPopup : Popup
{
    /// <summary>Only the close button closes it; the back key does nothing here.</summary>
    public override void OnCloseButtonClicked() { }

    protected override ClickSound BackKeySound => ClickSound.Quiet;

    protected override void ArrangePopup(PopupArgs popupArgs) => Controllers.UserController.SetSkipItsTutorialSeen(true);

    private void OnCloseClicked() => ClosePopup();

    private void OnCheckItOutButtonClicked()
    {
        ClosePopup();
        Controllers.EventSystemController.SendEvent(new ShowMenuPageEvent(MenuPages.StoreMenu));
        Controllers.EventSystemController.SendEvent(new ShowStoreMenuPageSectionEvent(ShowStoreMenuPageSectionEvent.Section.SkipItBundle));
    }
}
