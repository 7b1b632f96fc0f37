/*
 * Draws the booster from the state in SeasonalEventController and keeps only the window's open
 * flag itself. Refresh redraws everything when the bar is enabled, when the booster is reset, on
 * each timer update and after a purchase. A video or gold leads to AddTime, and the bonus button
 * buys a higher multiplier. Both end in Celebrate, which refreshes at once and may open the bonus
 * window.
 */
namespace Quendral3D.Game.Events;

/// <summary>The seasonal booster: its time left, the ways to add more, and a window that sells the next bonus multiplier.</summary>
public sealed partial class SeasonalEventBoosterBar : Card
{
    private const float WindowSeconds = 0.2f;

    private readonly Action _onPromotionDue;
    private readonly Action _onOutOfGold;
    private bool _isWindowOpen;

    private static SeasonalEventController Seasonal => Controllers.SeasonalEventController;

    /// <summary>
    /// True when one more helping of time would overshoot the maximum: with a maximum of 120 and a
    /// duration of 30, from anything above 90 left.
    /// </summary>
    private static bool IsNearlyFull =>
        Seasonal.GetRemainingTimestampToRVBoosterFinish() > Seasonal.GetBoosterMaxTime() - Seasonal.GetBoosterDuration();

    protected override void OnCreate()
    {
        string text = $"Add {PrettyTime(Seasonal.GetBoosterDuration())}";
        _videoButton.Setup("boosterRV", text, useSkipIts: false, Controllers.SkipItsController.GetShowSkipItsButton(), OnVideoWatched);
        _goldButton.Text = $"{Seasonal.GetBoosterCoinCost()}   {text}";
    }

    protected override void OnEnable()
    {
        SubscribeUntilDisabled(() => Seasonal.OnBoosterReset += Refresh, () => Seasonal.OnBoosterReset -= Refresh);
        SubscribeUntilDisabled(() => Seasonal.OnUpdateTimers += OnTick, () => Seasonal.OnUpdateTimers -= OnTick);
        Refresh();
        After(Wait.EndOfFrame, OfferBonusInsteadOfTime);
    }

    private static string PrettyTime(int seconds) =>
        Controllers.TimeController.GetPrettyTimeText(seconds, withSec: false, withHours: false);

    private void OnTick(int secondsLeftInEvent) => Refresh();

    private void Refresh()
    {
        bool isRunning = Seasonal.IsRVBoosterActive();
        int left = Seasonal.GetRemainingTimestampToRVBoosterFinish();
        // The larger of the two is shown, so the figure never drops below GetRVBoosterMult,
        // whatever the current multiplier is.
        _multiplierText.Text = MultiplierText.Huge(Math.Max(Seasonal.GetCurrentRVBoosterMult(), Seasonal.GetRVBoosterMult()));
        _timeBar.Value = Maths.InverseLerp(0, Seasonal.GetBoosterMaxTime(), left);
        _timeBar.Text = isRunning ? $"{PrettyTime(left)} left" : "Not active";

        // These three lines must keep their order, as each reads the one before. Exactly one of
        // marker, video button and gold button ends up active: the marker at full time, otherwise
        // the video if it is offered, otherwise gold.
        _fullMarker.Active = left >= Seasonal.GetBoosterMaxTime();
        _videoButton.Active = !_fullMarker.Active && Seasonal.IsBoosterVideoOffered();
        _goldButton.Active = !_fullMarker.Active && !_videoButton.Active;
        if (!IsNearlyFull && !Seasonal.GetUseRvToStartBoosterBar())
            _goldButton.Available = Controllers.UserController.GetGold() >= Seasonal.GetBoosterCoinCost();

        RefreshBonusWindow(isRunning);
    }

    private void RefreshBonusWindow(bool isRunning)
    {
        bool isAtTop = Seasonal.IsAtMaxBonusMultiplier();
        _bonusRoot.Active = isRunning && Seasonal.HasBonusMultipliers();
        _bonusText.Text = MultiplierText.Large(Seasonal.GetNextBonusMultiplierAmount());
        (_bonusButton.Text, _bonusButton.Icon) = isAtTop
            ? ("Max", null)
            : ($"{Seasonal.GetNextBonusMultiplierGoldCost()}", RewardIcons.Gold);
        _bonusButton.Available = !isAtTop;
    }

    /// <summary>
    /// Only ever opens the window. With more room for time, or at the highest bonus, it leaves the
    /// window as it is.
    /// </summary>
    private void OfferBonusInsteadOfTime()
    {
        if (IsNearlyFull && !Seasonal.IsAtMaxBonusMultiplier())
            SetWindowOpen(true);
    }

    private void SetWindowOpen(bool isOpen)
    {
        _isWindowOpen = isOpen;
        // A tween still running the other way would finish later and set Active to its own
        // outdated value.
        _bonusWindow.KillTweens();
        // The window has to be active while it shrinks as well, or the closing would not be seen.
        // It is switched off on completion.
        _bonusWindow.Active = true;
        _bonusWindow.ScaleYTo(isOpen ? 1 : 0, WindowSeconds).OnComplete(() => _bonusWindow.Active = isOpen);
        _windowToggle.Icon = isOpen ? "glyphs/arrow-down" : "glyphs/arrow-up";
    }

    private void OnToggleClicked()
    {
        SetWindowOpen(!_isWindowOpen);
    }

    private void OnGoldButtonClicked()
    {
        if (Seasonal.TryPayForBooster())
            AddTime();
        else
            _onOutOfGold();
    }

    private void OnVideoWatched()
    {
        Seasonal.CountBoosterVideo();
        AddTime();
    }

    /// <summary>
    /// Checks no payment, so callers must have taken the gold or counted the video first.
    /// </summary>
    private void AddTime()
    {
        if (Seasonal.TakeBundlePromotion())
            _onPromotionDue();
        Seasonal.ActivateRVBooster();
        Celebrate();
    }

    private void OnBonusButtonClicked()
    {
        // The booster may have run out since the last refresh, so this comes before the payment:
        // no gold is taken for a bonus without a booster to raise.
        if (!Seasonal.IsRVBoosterActive())
            return;

        if (!Seasonal.TryPayForBonusMultiplier())
        {
            _onOutOfGold();
            return;
        }

        Seasonal.PurchasedBonusBoosterMultiplier();
        Celebrate();
    }

    private void Celebrate()
    {
        Refresh();
        _burst.Play();
        OfferBonusInsteadOfTime();
    }
}
