/*
 * Gives the progression popups their entry points, each handing Show a factory and the caller's
 * arguments. A popup is built only when its factory is called, so asking for one does not by
 * itself create it.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowDailyRewardPopup(DailyRewardPopupArgs popupArgs) => Show(() => new DailyRewardPopup(), popupArgs);

    public void ShowWheelOfFortunePopup(WheelOfFortunePopupArgs popupArgs) => Show(() => new WheelOfFortunePopup(), popupArgs);

    public void ShowTournamentPopup(TournamentPopupArgs popupArgs) => Show(() => new TournamentPopup(), popupArgs);

    public void ShowStarPopup(StarPopupArgs popupArgs) => Show(() => new StarPopup(), popupArgs);

    public void ShowPiggyBankPopup(PiggyBankPopupArgs popupArgs) => Show(() => new PiggyBankPopup(), popupArgs);

    /// <summary>
    /// The flag is set here, so callers need not set it themselves.
    /// </summary>
    public void ShowPiggyBankCollectPopup(PiggyBankCollectPopupArgs popupArgs) =>
        Show(() => new PiggyBankCollectPopup(), popupArgs.Chain(args => args.ShowWithoutScale = true));

    public void ShowFlyingChestRewardPopup(FlyingChestRewardPopupArgs popupArgs) => Show(() => new FlyingChestRewardPopup(), popupArgs);
}
