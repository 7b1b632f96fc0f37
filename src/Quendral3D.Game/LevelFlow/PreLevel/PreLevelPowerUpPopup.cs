/*
 * Fills in the pre-level popup from its arguments and handles its ways out. Play runs the callback
 * and closes. Buying a booster or reading about the crown rush closes this popup first, opens the
 * other one and hands it Reopen, which asks for this popup again with the same Args. The chosen
 * boosters are not passed on, since the toggles write them to the shared selection.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>The last stop before a level, where the player chooses the boosters to start it with.</summary>
public sealed partial class PreLevelPowerUpPopup : Popup<PreLevelPowerUpPopupArgs>
{
    private const string ScavengerLevelDescription = "Clear Target Items";

    private static PopupController Popups => Controllers.PopupController;

    /// <summary>Offers the player's level from inside the gameplay scene, where there is no way back.</summary>
    public static void ShowInGame(Action? onPlay, Action? onClose = null) => Popups.ShowPreLevelPowerUpPopup(new PreLevelPowerUpPopupArgs(
        Controllers.UserController.GetUserLevel(), showCloseButton: false, ShowPreLevelPowerUpLocations.InGame, onPlay, null, onClose));

    public override void OnCloseButtonClicked()
    {
        // Without a close button the request is ignored, so the back key cannot dismiss the popup
        // during a game either.
        if (!Args.ShowCloseButton)
            return;

        ClosePopup();
    }

    // The back key stands for the close button, so it clicks only while that is shown.
    protected override ClickSound BackKeySound => Args.ShowCloseButton ? ClickSound.Click : ClickSound.Quiet;

    public void ShinePlayBtn() => _playShine.Active = true;

    public void ShowBuyPowerUpPopup(PowerUpTypes type)
    {
        bool isInGame = Args.ShowPreLevelPowerUpLocation == ShowPreLevelPowerUpLocations.InGame;
        var location = isInGame ? ShowBuyPowerUpLocations.InGame : ShowBuyPowerUpLocations.MainMenu;
        // Reopen travels with the offer, so the player can come back to the same level, location
        // and callbacks after the purchase popup.
        var offer = new BuyPowerUpPopupArgs(type, location, null, Reopen);
        ClosePopup(closeDark: false, () => Popups.ShowBuyPowerUpPopup(offer));
    }

    protected override void ArrangePopup(PreLevelPowerUpPopupArgs popupArgs)
    {
        _dialog.Title = $"Level {popupArgs.Level}";
        _dialog.CloseButton.Active = popupArgs.ShowCloseButton;
        // Play shines from the start if a booster is already selected; otherwise the first tap on
        // a toggle turns the shine on.
        _playShine.Active = Array.Exists(_toggles, toggle => toggle.IsPowerUpSelected);
        _crownRushMeter?.ShowTier(Controllers.UserController.GetCrownRushTier());

        // Other level types need no branch, because the constructor has already set their text and
        // colour.
        if (LevelController.GetLevelType(LevelController.GetLevelConfigForLevel(popupArgs.Level)) == LevelController.LevelType.Scavenger)
            (_levelTypeText.Text, _levelTypeBanner.Style) = (ScavengerLevelDescription, Styles.Well(ScavengerLevelColor));
    }

    private void OnPlayButtonClicked()
    {
        // The play callback runs before the popup starts to close, so it must not count on the
        // popup being gone.
        Args.OnPlayButtonClicked?.Invoke();
        ClosePopup();
    }

    private void OnCrownRushInfoButtonClicked()
    {
        var info = new CrownRushInfoPopupArgs(Args.Level, true, null, null, Reopen);
        ClosePopup(closeDark: false, () => Popups.ShowCrownRushInfoPopup(info));
    }

    /// <summary>
    /// Reuses Args unchanged, so an in-game popup comes back without its close button.
    /// </summary>
    private void Reopen() => Popups.ShowPreLevelPowerUpPopup(Args);
}
