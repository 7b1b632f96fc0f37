/*
 * Runs the popup from pick to claim. A picked chest locks the dialog and sends the claim; the
 * answer either starts the reveal or closes the popup, and the claim button ends it. The
 * controller grants the gift before its answer arrives here, so the reveal only shows it and the
 * button only reports it.
 */
namespace Quendral3D.Game.Progression;

/// <summary>Three closed chests, of which the player opens one for the day's gift.</summary>
public sealed partial class DailyRewardPopup : Popup<DailyRewardPopupArgs>
{
    private const float BreathScale = 0.925f, BreathSeconds = 0.5f;
    private const float FadeSeconds = 0.2f, ChestMoveSeconds = 0.4f, ChestFadeSeconds = 0.1f, CardSeconds = 0.5f, ButtonSeconds = 0.4f;
    /// <summary>
    /// Seconds from the start of the reveal. The card's rise ends at 0.525 + 0.5 = 1.025, before
    /// its settling starts at 1.225, so the two moves of its Y do not overlap.
    /// </summary>
    private const float OpenAtSeconds = 0.525f, PresentAtSeconds = 1.225f, PraiseAtSeconds = 1.725f, ButtonAtSeconds = 1.925f;
    private const float CardRise = 400, CardRestY = -140, ClaimButtonScale = 1.4f;

    private static readonly Vector2 ChestMoveTarget = new(0, -150);

    public const string AlreadyClaimedText = "You already claimed this reward!";

    /// <summary>
    /// Set before the reveal makes the claim button active, which is what lets the button's handler
    /// rely on a value.
    /// </summary>
    private DailyReward? _reward;

    protected override void ArrangePopup(DailyRewardPopupArgs popupArgs)
    {
        foreach (var chest in Chests)
            chest.ScaleTo(BreathScale, BreathSeconds).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    private void OnChestClicked(DailyChest chest)
    {
        _preloader.Position = chest.Position;
        if (!StoreNotices.RequireConnection())
            return;

        SetWaiting(true);
        Args.OnClaimDailyRewardStart?.Invoke();
        Controllers.DailyRewardController.ClaimDailyReward((code, _, reward) => OnClaimDailyReward(chest, code, reward));
    }

    /// <summary>
    /// Locking the whole dialog keeps a second chest from being picked, and the popup from being
    /// closed by its button, while a claim is under way.
    /// </summary>
    private void SetWaiting(bool isWaiting) => (_preloader.Active, _dialog.Interactable) = (isWaiting, !isWaiting);

    private void OnClaimDailyReward(DailyChest chest, ReturnCodes code, DailyReward? reward)
    {
        _reward = reward;
        Controllers.SupportLogController.Log(
            $"DailyReward Claim Response. Return Code: {code} - Is Popup Closed: {IsDestroyed}", typeof(DailyRewardPopup));
        // The answer can come after the popup is gone; a gift is granted by then, and there is
        // nothing left to animate.
        if (IsDestroyed)
            return;

        SetWaiting(false);
        if (reward is not null)
        {
            Reveal(chest, reward);
            return;
        }

        // The gift was taken elsewhere, and the player must not see the popup just go.
        if (code == ReturnCodes.AlreadyClaimed)
            Controllers.InformationTextController.ShowInfoText(AlreadyClaimedText);
        ClosePopup();
    }

    private void Reveal(DailyChest opened, DailyReward reward)
    {
        (Prize.Icon.Sprite, Prize.Amount) = RewardRow.Describe(reward.ToItemRewards()).First();
        // With the close button gone, the player leaves through the claim button, which raises the
        // success event first.
        _dialog.CloseButton.Active = false;
        var timeline = Tween.Sequence(this);
        foreach (var chest in Chests)
        {
            // The breathing loops forever and may be cut anywhere between 0.925 and 1, so the
            // scale is put back by hand.
            chest.KillTweens();
            (chest.Scale, chest.Interactable) = (1, false);
            timeline.Insert(0, chest == opened ? chest.MoveTo(ChestMoveTarget, ChestMoveSeconds) : chest.FadeTo(0, FadeSeconds));
        }

        timeline
            .Insert(0, _instruction.FadeTo(0, FadeSeconds))
            .Insert(FadeSeconds, _openingText.FadeTo(1, FadeSeconds))
            .InsertCallback(OpenAtSeconds, () => Open(opened))
            .Insert(OpenAtSeconds, _card.MoveYTo(_card.Y + CardRise, CardSeconds))
            .Insert(OpenAtSeconds, _card.FadeTo(1, FadeSeconds))
            .InsertCallback(PresentAtSeconds, () => _claimButton.Active = true)
            .Insert(PresentAtSeconds, _card.ScaleTo(1, CardSeconds))
            .Insert(PresentAtSeconds, _card.MoveYTo(CardRestY, CardSeconds))
            .Insert(PresentAtSeconds, opened.FadeTo(0, ChestFadeSeconds))
            .Insert(PraiseAtSeconds, _congratulations.FadeTo(1, FadeSeconds))
            .Insert(ButtonAtSeconds, _claimButton.ScaleTo(ClaimButtonScale, ButtonSeconds).SetEase(Ease.OutBack))
            .Insert(ButtonAtSeconds, _openingText.FadeTo(0, FadeSeconds));
    }

    private void Open(DailyChest chest)
    {
        chest.ShowOpen();
        Controllers.AudioController.PlayRewardSound();
        _card.Active = true;
        _glow.Play();
    }

    private void OnClaimButtonClicked()
    {
        Args.OnClaimDailyRewardSuccess?.Invoke(_reward!);
        // The click follows the claim, so that the menu has the reward before the popup goes.
        PlayClickButtonAudio();
        ClosePopup();
    }
}
