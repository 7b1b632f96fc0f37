namespace Quendral3D.Game.LevelFlow;

/// <summary>Asks again before a level is left, naming each thing that would be lost.</summary>
public sealed partial class QuitGameConfirmPopup : Popup<QuitGameConfirmPopupArgs>
{
    /// <summary>The back key must not skip this popup.</summary>
    public override void OnCloseButtonClicked() { }

    protected override ClickSound BackKeySound => ClickSound.Quiet;

    protected override void ArrangePopup(QuitGameConfirmPopupArgs popupArgs) => Warning.Show(
        LossStakes.Current(popupArgs.EarnedMatchScore, popupArgs.CancelPopupArgs.ItemCollectEventItemsCollected),
        costsLife: !Controllers.LifeController.IsLifeInfinite);

    private void OnConfirmQuitButtonPressed()
    {
        if (!Warning.ShowNextPage())
            ClosePopup(closeDark: true, Args.OnQuit);
    }

    private void OnCancelButtonPressed()
    {
        ClosePopup(closeDark: true, () => Controllers.PopupController.ShowPauseGamePopup(Args.CancelPopupArgs));
    }
}
