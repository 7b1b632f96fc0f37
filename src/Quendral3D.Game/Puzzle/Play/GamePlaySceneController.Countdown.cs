namespace Quendral3D.Game.Puzzle;

public sealed partial class GamePlaySceneController
{
    private const float ClockLeadInSeconds = 0.5f;
    private const float InterstitialGraceSeconds = 2;
    private const int HintNudgeTicks = 15;
    private const int LowOnTimeSeconds = 30;
    private const int ExtraTimeNudgeTicks = 10;
    private const int MostLoggedLeftovers = 10;

    private Routine? _countdown;

    /// <summary>True from the opening of an interstitial until a moment after it closed.</summary>
    private bool _isInterstitialShown;

    public int CurrentCountdownSeconds { get; private set; }

    /// <summary>Countdown ticks since the last merge.</summary>
    public int WithoutMatchSeconds { get; private set; }

    /// <summary>Countdown ticks since play started or was continued.</summary>
    public int SecondsInLevel { get; private set; }

    /// <summary>The seconds of game time that one tick lasts; more than 1 for a player who gets help.</summary>
    public float TickSeconds { get; private set; } = 1;

    private bool IsHeldByInterstitial => Controllers.AdvertisementController.IsInterstitialShown || _isInterstitialShown;

    /// <summary>Changes the countdown, but never to less than a second.</summary>
    public void IncreaseCountdownSeconds(int seconds, bool updateCountdownText) =>
        SetCountdownSeconds(Math.Max(1, CurrentCountdownSeconds + seconds), updateCountdownText);

    /// <inheritdoc cref="IncreaseCountdownSeconds"/>
    public void DecreaseCountdownSeconds(int seconds, bool updateCountdownText) => IncreaseCountdownSeconds(-seconds, updateCountdownText);

    public void SetCountdownSeconds(int seconds, bool updateCountdownText)
    {
        CurrentCountdownSeconds = seconds;
        if (updateCountdownText)
            CountdownBarUI.UpdateCountdownSecondsText(seconds);
    }

    private void StartClocks()
    {
        StopClocks();
        _countdown = Run(Countdown());
        Combo.StartComboCountdown();
        CountdownBarUI.StartCountdown();
    }

    private void StopClocks()
    {
        _countdown?.Stop();
        Combo.StopComboCountdown();
        CountdownBarUI.StopCountdown();
    }

    private IEnumerator<Wait> Countdown()
    {
        yield return Wait.Seconds(ClockLeadInSeconds);
        SecondsInLevel = 0;
        while (CurrentCountdownSeconds > 0)
        {
            while (IsHeldByInterstitial)
                yield return Wait.NextFrame;

            CurrentCountdownSeconds--;
            WithoutMatchSeconds++;
            SecondsInLevel++;
            SuggestPowerUp();
            Controllers.SeasonalEventController.CheckBonusMultiplierExpired();
            yield return Wait.Seconds(TickSeconds);
        }

        LogLeftovers();
        Fail(FailTypes.TimeOver);
    }

    private void SuggestPowerUp()
    {
        if (CurrentCountdownSeconds > LowOnTimeSeconds && WithoutMatchSeconds % HintNudgeTicks == 0)
        {
            GameplayUI.FreezeTimePowerUpItemUI?.StopShowOffSequence();
            GameplayUI.HintPowerUpItemUI.StartShowOffSequence();
        }
        else if (CurrentCountdownSeconds is > 0 and <= LowOnTimeSeconds && CurrentCountdownSeconds % ExtraTimeNudgeTicks == 0)
        {
            GameplayUI.HintPowerUpItemUI.StopShowOffSequence();
            GameplayUI.FreezeTimePowerUpItemUI?.StartShowOffSequence();
        }
    }

    /// <summary>A time-out with a few items left may mean that they were out of reach, so support is told where they lay.</summary>
    private void LogLeftovers()
    {
        var items = PairMatchController.GetInstantiatedPairMatchItemList();
        if (items.Count is 0 or > MostLoggedLeftovers)
            return;

        LogForSupport($"Lose Game Remaining Items Count -> {items.Count}");
        foreach (var item in Enumerable.Reverse(items))
            LogForSupport($"Item Name -> {item.PairMatchItemType} - Item Pos -> {item.Position}");
    }

    private void OnInterstitialOpened() => _isInterstitialShown = true;

    private void OnInterstitialClosed() => After(InterstitialGraceSeconds, () => _isInterstitialShown = false);
}
