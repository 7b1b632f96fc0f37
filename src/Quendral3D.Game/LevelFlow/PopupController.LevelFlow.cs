namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    private readonly PopupArgs _skipItsTutorialArgs = new() { ShowWithoutScale = true };

    public void ShowBuyPowerUpPopup(BuyPowerUpPopupArgs popupArgs) => Show(() => new BuyPowerUpPopup(), popupArgs);

    /// <summary>Takes the crown-rush form if the event runs when this is asked for, whenever the popup's turn comes.</summary>
    public void ShowPreLevelPowerUpPopup(PreLevelPowerUpPopupArgs popupArgs)
    {
        bool showsCrownRush = Controllers.CrownRushController.IsCrownRushAvailable();
        Show(() => new PreLevelPowerUpPopup(showsCrownRush), popupArgs);
    }

    public void ShowLifePopup(LifePopupArgs popupArgs) => Show(() => new LifePopup(), popupArgs);

    public void ShowSkipItsPopup(SkipItPopupArgs popupArgs) => Show(() => new SkipItsPopup(), popupArgs);

    /// <summary>Queues the introduction unless it already waits: one purchase sends several skip-it notices before it shows.</summary>
    public void ShowSkipItsTutorialPopup()
    {
        if (!_popupQueue.Contains(_skipItsTutorialArgs))
            Show(() => new SkipItsTutorialPopup(), _skipItsTutorialArgs);
    }

    public void ShowNoMovesPopup(NoMovesPopupArgs popupArgs) => Show(() => new TimeUpPopup(), popupArgs);

    /// <summary>Takes the form that the remote value gives when this is asked for, whenever the popup's turn comes.</summary>
    public void ShowPauseGamePopup(PausePopupArgs popupArgs)
    {
        popupArgs.ShowWithoutFade = popupArgs.ShowWithoutScale = !popupArgs.ShowAnimation;
        bool urgesReplay = Controllers.ConfigController.PauseOneMoreChanceABStatus == 1;
        Show(() => new PauseGamePopup(urgesReplay), popupArgs);
    }

    public void ShowQuitGamePopup(QuitGameConfirmPopupArgs popupArgs) => Show(() => new QuitGameConfirmPopup(), popupArgs);

    public void ShowLevelFailedPopup(LevelResultPopupArgs popupArgs) =>
        Show(() => new LevelEndPopup(LevelEndPopup.LevelEndPopupType.LevelFail), popupArgs);

    public void ShowLevelSuccessPopup(LevelResultPopupArgs popupArgs) =>
        Show(() => new LevelEndPopup(LevelEndPopup.LevelEndPopupType.LevelSuccess), popupArgs);

    public void ShowNewLevelsComingSoonPopup(LevelResultPopupArgs popupArgs) =>
        Show(() => new LevelEndPopup(LevelEndPopup.LevelEndPopupType.LevelComing), popupArgs);

    public void ShowLevelSuccessRewardPopup(LevelEndRewardPopupArgs popupArgs) => Show(() => new LevelEndRewardPopup(), popupArgs);

    [Named]
    public void ShowInfinityLevelEndPopup(InfinityLevelEndPopupArgs popupArgs) => Show(() => new InfinityLevelEndPopup(), popupArgs);
}
