namespace Quendral3D.Game.LevelFlow;

/// <summary>Offers a life for a video and, when none is left, all of them for gold. It closes by itself once it is not needed.</summary>
public sealed partial class LifePopup : Popup<LifePopupArgs>
{
    private const int GoldPerLife = 25;
    private const int MinVideoSeconds = 20;

    private int _requiredGoldAmount;

    private static LifeController Lives => Controllers.LifeController;

    private bool IsFromMenu => Args.ShowLifePopupLocation is ShowLifePopupLocations.MainMenu or ShowLifePopupLocations.StartGame;

    private bool IsForReplay => Args.ShowLifePopupLocation is ShowLifePopupLocations.InGame or ShowLifePopupLocations.EndGame;

    /// <summary>Asks a player without lives to get one, and goes on one way or the other when the popup has closed.</summary>
    public static void AskForLife(ShowLifePopupLocations location, Action onGotLife, Action onStillEmpty) =>
        Controllers.PopupController.ShowLifePopup(
            new LifePopupArgs(location, null, () => (Lives.IsLifeEmpty ? onStillEmpty : onGotLife)()));

    protected override void ArrangePopup(LifePopupArgs popupArgs)
    {
        bool useSkipIts = Controllers.SkipItsController.ShouldUseSkipIts(UseSkipItLocations.AddLife);
        _skipItsToggle.Setup(UseSkipItLocations.AddLife, _videoButton.SetUseSkipIts);
        _videoButton.Setup("AddLife", "", useSkipIts, false, OnVideoWatched, null);

        _requiredGoldAmount = Lives.MaxLife * GoldPerLife;
        (_refillAmount.Amount, _goldButton.Text) = ($"+{Lives.MaxLife}", $"{_requiredGoldAmount}");
        _dialog.Title = Lives.IsLifeEmpty ? "No More Lives" : "Get More Lives";
        // Kept: the lives are offered back for gold only when none is left.
        ShowGoldOption(Lives.IsLifeEmpty);
    }

    protected override void OnStart()
    {
        Redraw();
        Run(Ticker.EverySecond(Redraw));
    }

    private void Redraw()
    {
        _amountText.Text = $"{Lives.GetCurrentLife()}";
        _nextLifeTimer.Text = Lives.IsLifeFull ? "FULL" : Lives.GetNextLifeText();

        // A life that comes back during the video must not take the video's reward away with the popup.
        if (!_videoButton.IsHandlingClick && (Lives.IsLifeFull || (IsForReplay && !Lives.IsLifeEmpty)))
            ClosePopup();
    }

    private void OnVideoWatched()
    {
        if (!_videoButton.HasEarnedReward(MinVideoSeconds))
            return;

        Lives.EarnLife(1);
        ClosePopup();
    }

    private void OnGoldButtonClicked()
    {
        if (Controllers.UserController.GetGold() < _requiredGoldAmount)
        {
            var location = IsFromMenu ? ShowStoreLocations.LifeMainMenu : ShowStoreLocations.LifeInGame;
            var shop = new StorePopupArgs(location, null, null, OnShopClosed);
            ClosePopup(closeDark: false, () => Controllers.PopupController.ShowStorePopup(shop));
            return;
        }

        Lives.FullLife();
        Controllers.UserController.ConsumeGold(_requiredGoldAmount, "life", "life", "refill_lives", "life");
        ClosePopup();
    }

    private void OnShopClosed()
    {
        if (!IsFromMenu || !Lives.IsLifeFull)
            Controllers.PopupController.ShowLifePopup(Args);
    }
}
