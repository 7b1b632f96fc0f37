/*
 * Shows the won stars and swings an indicator over a gauge until the player picks a claim. The
 * plain claim ends at once with multiplier 1. The video claim freezes the indicator, locks the
 * buttons and waits for the outcome; an earned one flies the extra stars in before claiming. Both
 * paths end in Claim, which reports the multiplier, not a star total.
 */
namespace Quendral3D.Game.Progression;

/// <summary>After a win: take the stars, or stop a swinging indicator and multiply them for a video. The caller grants them.</summary>
public sealed partial class StarPopup : Popup<StarPopupArgs>
{
    private const float SwingSeconds = 0.8f, SlowSwingSeconds = 2;
    private const float RestAfterStarsSeconds = 0.3f;

    private readonly VideoGate _video = new("StarOffer", countsAfterSeconds: 5) { FailsOnLoadError = true };
    private Tween? _swing;

    /// <summary>The multiplier under the indicator.</summary>
    public int ClaimMultiplier => Gauge.Multiplier;

    /// <summary>
    /// Closing counts as the plain claim. While the buttons are locked it does nothing, so a close
    /// cannot add a second claim during a video or flight.
    /// </summary>
    public override void OnCloseButtonClicked()
    {
        if (_claimButton.InteractableInHierarchy)
            OnClaimX1StarButtonClicked();
    }

    // The back key stands for the claim button, so it clicks only when that button could be pressed.
    protected override ClickSound BackKeySound => _claimButton.InteractableInHierarchy ? ClickSound.Click : ClickSound.Quiet;

    protected override void ArrangePopup(StarPopupArgs popupArgs)
    {
        ShowStars(popupArgs.StarCount);
        StartGamificationSequence();
    }

    private void ShowStars(int stars) => _starCountText.Text = $"{stars}";

    private void SetButtonsInteractableStatus(bool status) => _buttons.Interactable = status;

    private void StartGamificationSequence()
    {
        float seconds = Controllers.ConfigController.SlowStarGamificationABStatus == 1 ? SlowSwingSeconds : SwingSeconds;
        // Puts the indicator at the tween's starting point, so gauge and caption already agree
        // before the first step.
        MoveIndicator(MultiplierGauge.Reach);
        _swing = Tween.Value(this, MultiplierGauge.Reach, -MultiplierGauge.Reach, seconds, MoveIndicator)
            .SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    private void MoveIndicator(float x)
    {
        // The indicator moves first, since the caption reads its multiplier from the gauge.
        Gauge.IndicatorX = x;
        VideoButton.Button.Text = $"Claim x{ClaimMultiplier}";
    }

    private void OnClaimX1StarButtonClicked()
    {
        SetButtonsInteractableStatus(false);
        _swing?.Kill();
        Claim(1);
    }

    private void OnClaimX3StarButtonClicked()
    {
        Controllers.SupportLogController.Log(nameof(OnClaimX3StarButtonClicked), typeof(StarPopup));
        // The swing must stop before the video, because CollectExtraStars reads ClaimMultiplier
        // only afterwards.
        _swing?.Kill();
        SetButtonsInteractableStatus(false);
        if (!VideoButton.Pay(OnVideoOutcome))
            SetButtonsInteractableStatus(true);
    }

    private void OnVideoOutcome(VideoOutcome outcome)
    {
        // Buttons stay locked after an earned video, as the claim follows by itself. Of the other
        // outcomes, only ClosedEarly sets the indicator swinging again.
        SetButtonsInteractableStatus(outcome != VideoOutcome.Earned);
        if (outcome == VideoOutcome.Earned)
            CollectExtraStars();
        else if (outcome == VideoOutcome.ClosedEarly)
            StartGamificationSequence();
    }

    private void CollectExtraStars()
    {
        // With 20 stars and multiplier 3, total is 60 and extra is 40; only the extra 40 are
        // reported and flown.
        int total = Args.StarCount * ClaimMultiplier, extra = total - Args.StarCount;
        _video.ReportReward(new Product { items = [new Item("star", extra)] });
        Controllers.AudioController.ResetStarCollectPitch();
        _flights.Play(extra, _starIcon, OnLanded, () =>
        {
            ShowStars(total);
            _burst.Play();
            After(RestAfterStarsSeconds, () => Claim(ClaimMultiplier));
        });

        void OnLanded(int stars)
        {
            // The label is set, not added to, so stars has to be the running count of landed
            // stars: 15 landed on 20 shows 35.
            ShowStars(Args.StarCount + stars);
            Controllers.AudioController.PlayStarCollectSound();
        }
    }

    private void Claim(int multiplier)
    {
        Args.OnClaim?.Invoke(multiplier);
        ClosePopup();
    }
}
