namespace Quendral3D.Game.LevelFlow;

/// <summary>Lets the player choose between watching a video and spending a skip-it.</summary>
public sealed partial class SkipItsPopup : Popup<SkipItPopupArgs>
{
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

    private void OnWatchAdButtonClicked()
    {
        ClosePopup(closeDark: true, Args.OnWatchAdButtonClicked);
    }
}
