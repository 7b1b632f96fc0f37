/*
 * Runs a visit to the wheel: it draws a prize, has it granted, turns the wheel to the drawn
 * segment and then shows the prize with a Claim button. The free spin asks the backend and turns
 * only on OK, while the video spin grants directly; from there both follow the same path through
 * the wheel's OnSpinStart and OnSpinEnd. The drawn prize waits in _reward until Claim is pressed,
 * and _isAdSpin decides whether Claim then offers another spin or closes the popup.
 */
namespace Quendral3D.Game.Progression;

/// <summary>The day's free spin, and one more for a video or a skip-it. Each prize is granted before the wheel turns.</summary>
public sealed partial class WheelOfFortunePopup : Popup<WheelOfFortunePopupArgs>
{
    private const float StopPulseScale = 1.06f, StopPulseSeconds = 1;
    private const float AppearSeconds = 0.2f, AppearScale = 0.01f;

    private readonly VideoGate _video = new("WheelOfFortune", countsAfterSeconds: 20);

    /// <summary>The prize that the menu's bars are waiting for.</summary>
    private WheelOfFortuneReward? _reward;

    /// <summary>
    /// Set when the video is earned and not reset, so the next Claim closes the popup instead of
    /// offering a third spin.
    /// </summary>
    private bool _isAdSpin;

    private static WheelOfFortuneController Fortune => Controllers.WheelOfFortuneController;

    // The wheel stands on the menu with no panel round it, so the menu's own buttons beside the Spin row must sink further.
    protected internal override float BackdropOpacity => 0.88f;

    protected override void ArrangePopup(WheelOfFortunePopupArgs popupArgs)
    {
        Wheel.OnSpinStart += OnSpinStart;
        Wheel.OnSpinEnd += OnSpinEnd;
        Offer(_spinButton);
    }

    protected override void OnPopupHideStarted() => _rewardPanel.Active = false;

    private static void LogSupport(string message) => Controllers.SupportLogController.Log(message, typeof(WheelOfFortunePopup));

    /// <summary>Shows one of the three buttons below the wheel.</summary>
    private void Offer(Element button)
    {
        foreach (var each in new Element[] { _spinButton, SpinWithAdButton, _stopButton })
            each.Active = each == button;
        // Locked from the start of a spin until Claim, because nothing calls Offer again when the
        // wheel comes to rest.
        _closeButton.Available = button != _stopButton;
        _rewardPanel.Active = false;
    }

    /// <summary>
    /// Returns the key, counted from 1, at which the wheel must stop. The prize goes into _reward,
    /// and the start listeners hear of it before it is granted.
    /// </summary>
    private int DrawPrize()
    {
        int key = Fortune.GetRandomWheelOfFortuneRewardIndex();
        _reward = Fortune.GetAppropriateWheelOfFortuneReward(key);
        Args.OnClaimWheelOfFortuneRewardStart?.Invoke(_reward);
        return key;
    }

    private void OnSpinButtonClicked()
    {
        if (!StoreNotices.RequireConnection())
            return;

        _preloader.Active = true;
        int key = DrawPrize();
        Fortune.ClaimWheelOfFortune(_reward!, (code, _) => OnClaimWheelOfFortune(code, key));
    }

    private void OnClaimWheelOfFortune(ReturnCodes code, int key)
    {
        LogSupport($"Wheel Of Fortune Claim Response. Return Code: {code} - Is Popup Closed: {IsDestroyed}");
        // On OK the controller has granted the prize before this runs, so a closed popup only
        // misses the display.
        if (IsDestroyed)
            return;

        _preloader.Active = false;
        if (code == ReturnCodes.OK)
        {
            Wheel.SpinWheelOfFortune(key);
            return;
        }

        if (code == ReturnCodes.AlreadyClaimed)
            Controllers.InformationTextController.ShowInfoText(DailyRewardPopup.AlreadyClaimedText);
        ClosePopup();
    }

    private void OnSpinWithAdButtonClicked()
    {
        if (_video.IsPlaying)
            return;

        // A press while the video plays makes no sound.
        PlayClickButtonAudio();
        SpinWithAdButton.Pay(OnVideoOutcome);
    }

    private void OnVideoOutcome(VideoOutcome outcome)
    {
        if (outcome != VideoOutcome.Earned)
            return;

        _isAdSpin = true;
        int key = DrawPrize();
        var goods = _reward!.ToItemRewards();
        // This spin needs no backend claim. Granting comes before the turn, so the prize doesn't
        // depend on the wheel reaching its end.
        Fortune.ClaimWheelOfFortuneReward(_reward);
        Wheel.SpinWheelOfFortune(key);
        // Gold and life prizes carry a booster entry too, so entries without an amount are
        // filtered out of the report.
        _video.ReportReward(Grant.Describe(goods.GoldRewardAmount, goods.PowerUpRewardList.Where(booster => booster.powerUpAmount > 0))
            .AddItems([("infiniteLife", "life", goods.InfiniteLifeRewardMinutes)]));
    }

    private void OnSpinStart()
    {
        Offer(_stopButton);
        (_stopButton.Available, _stopButton.Label.Scale) = (true, 1);
        // Loops without end, so OnStopButtonClicked has to kill it.
        _stopButton.Label.ScaleTo(StopPulseScale, StopPulseSeconds).SetEase(Ease.Linear).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    private void OnStopButtonClicked()
    {
        _stopButton.Label.KillTweens(complete: true);
        _stopButton.Available = false;
        Wheel.StopWheelOfFortune();
    }

    private void OnSpinEnd(int key)
    {
        LogSupport($"Wheel Of Fortune Spin End! Reward Index -> {key}");
        ShowPrize(Fortune.GetAppropriateWheelOfFortuneReward(key));
        (_rewardPanel.Active, _rewardPanel.Alpha, _glow.Active, _stopButton.Active) = (true, 0, false, false);
        Prize.Scale = _claimButton.Scale = AppearScale;
        // The panel fades in first, then the glow starts while the prize and button grow together,
        // 0.4 seconds in all.
        Tween.Sequence(this)
            .Append(_rewardPanel.FadeTo(1, AppearSeconds).SetEase(Ease.InQuad))
            .AppendCallback(_glow.Play)
            .Append(Prize.ScaleTo(1, AppearSeconds).SetEase(Ease.OutBack))
            .Join(_claimButton.ScaleTo(1, AppearSeconds).SetEase(Ease.OutBack));
    }

    /// <summary>
    /// Gold is tested first, then boosters: 50 gold reads "+50" and two hints "+2". The 30 minutes
    /// of life match neither and take their icon and text from RewardRow.
    /// </summary>
    private void ShowPrize(WheelOfFortuneReward prize) => (Prize.Icon.Sprite, Prize.Amount) = prize switch
    {
        { GoldRewardAmount: > 0 and var gold } => (RewardIcons.GoldPile(gold), $"+{gold}"),
        { PowerUpReward: { powerUpAmount: > 0 } booster } => (RewardIcons.Booster(booster.powerUpType), $"+{booster.powerUpAmount}"),
        _ => RewardRow.Describe(prize.ToItemRewards()).First(),
    };

    /// <summary>
    /// The prize is already granted by now, so this only tells the listeners that the player took
    /// it.
    /// </summary>
    private void OnClaimWheelOfFortuneButtonClicked()
    {
        Args.OnClaimWheelOfFortuneRewardSuccess?.Invoke(_reward!);
        _reward = null;
        if (_isAdSpin)
            ClosePopup();
        else
            Offer(SpinWithAdButton);
    }
}
