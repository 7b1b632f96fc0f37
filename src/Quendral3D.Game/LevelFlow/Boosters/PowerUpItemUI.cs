/*
 * Draws one booster's button and handles its presses while a level runs. The view calls
 * PreparePowerUpItemUI before play. From then on the subscriptions made in OnEnable redraw the
 * button after a purchase or a use of its own type, and switch the hint's button with the state of
 * the pair match. A press goes to PowerUps while stock remains, and otherwise opens the purchase
 * popup over a paused level. A separate routine pulses the frame until the booster is used or the
 * button is disabled.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>A booster's button in a level: it uses one, or offers a pack when none is left.</summary>
public sealed class PowerUpItemUI(PowerUpTypes type, GamePlaySceneController level) : PowerUpButton(type, Side)
{
    private const float Side = 280;
    private const float PulseScale = 1.12f;
    private const float PulseLegSeconds = 0.32f;
    /// <summary>
    /// An even count brings the yoyo back to the scale it began at: four legs of 0.32 s grow and
    /// shrink the frame twice in 1.28 s.
    /// </summary>
    private const int PulseLegs = 4;
    private const float PulseRestSeconds = 5;

    private Routine? _showOff;

    public void PreparePowerUpItemUI()
    {
        CheckLock();
        ArrangePowerUpUI();
    }

    /// <summary>Pulses now and then to draw the eye, until stopped.</summary>
    public void StartShowOffSequence()
    {
        // The IsRunning test keeps a repeated call from starting a second loop on the same frame.
        if (IsUnlocked && _showOff is not { IsRunning: true })
            _showOff = Run(ShowOffSequence());
    }

    public void StopShowOffSequence()
    {
        // The routine stops first so that it cannot start another pulse; completing the tween then
        // leaves the frame at its resting scale, not halfway through a leg.
        _showOff?.Stop();
        Frame.KillTweens(complete: true);
    }

    protected override void OnEnable()
    {
        SubscribeUntilDisabled(() => PowerUps.PowerUpUsed += OnPowerUpUsed, () => PowerUps.PowerUpUsed -= OnPowerUpUsed);
        SubscribeUntilDisabled(() => PowerUps.PowerUpBought += OnPowerUpBought, () => PowerUps.PowerUpBought -= OnPowerUpBought);
        SubscribeUntilDisabled(
            () => level.PairMatchController.OnPairMatchStarted += CheckHintAvailability,
            () => level.PairMatchController.OnPairMatchStarted -= CheckHintAvailability);
        SubscribeUntilDisabled(
            () => level.PairMatchController.OnPairItemPreviewStarted += CheckHintAvailability,
            () => level.PairMatchController.OnPairItemPreviewStarted -= CheckHintAvailability);
    }

    protected override void OnDisable() => StopShowOffSequence();

    protected override void OnPowerUpButtonClicked()
    {
        if (level.CurrentState != GameStates.InGame)
            return;

        // Outside play the board takes no booster, and the press makes no sound.
        PlayClick();
        if (Stock > 0)
        {
            PowerUps.PreparePowerUp(PowerUpType);
            return;
        }

        // The pause is set before the popup changes, and only the offer's close callback lifts it.
        level.IsGamePaused = true;
        var offer = new BuyPowerUpPopupArgs(PowerUpType, ShowBuyPowerUpLocations.InGame, onPopupClose: () => level.IsGamePaused = false);
        Controllers.PopupController.CloseActivePopup(closeDark: false, () => Controllers.PopupController.ShowBuyPowerUpPopup(offer));
    }

    private void ArrangePowerUpUI() => Redraw(Palette.Cream);

    private void OnPowerUpBought(PowerUpTypes bought)
    {
        if (bought == PowerUpType)
            ArrangePowerUpUI();
    }

    private void OnPowerUpUsed(PowerUpTypes used)
    {
        if (used != PowerUpType)
            return;

        ArrangePowerUpUI();
        StopShowOffSequence();
    }

    private void CheckHintAvailability()
    {
        if (IsUnlocked && PowerUpType == PowerUpTypes.Hint)
            SetPowerUpButtonStatus(level.PairMatchController.IsHintAvailableForUse());
    }

    private IEnumerator<Wait> ShowOffSequence()
    {
        while (true)
        {
            yield return Frame.ScaleTo(PulseScale, PulseLegSeconds).SetLoops(PulseLegs, LoopType.Yoyo);
            yield return Wait.Seconds(PulseRestSeconds);
        }
    }
}
