namespace Quendral3D.Game.LevelFlow;

/// <summary>Lets the player choose between watching a video and spending a skip-it.</summary>
public sealed partial class SkipItsPopup : Popup<SkipItPopupArgs>
{
    /// <summary>Only the close button closes it; the back key does nothing here.</summary>
    public override void OnCloseButtonClicked() { }

    protected override ClickSound BackKeySound => ClickSound.Quiet;

    protected override void ArrangePopup(SkipItPopupArgs popupArgs)
    {
        _countText.Text = $"You have <sprite=0> {Controllers.SkipItsController.GetSkipIts()}";
        _countBadge.Text = Controllers.SkipItsController.GetTruncatedSkipItsString();
    }

    private void OnSkipItButtonClicked()
    {
        Controllers.SkipItsController.UseSkipIt("skip_its_popup");
        ClosePopup(closeDark: true, Args.OnSkipItUsed);
    }

    private void OnCloseClicked() => ClosePopup();

    private void OnWatchAdButtonClicked()
    {
        ClosePopup(closeDark: true, Args.OnWatchAdButtonClicked);
    }
}
