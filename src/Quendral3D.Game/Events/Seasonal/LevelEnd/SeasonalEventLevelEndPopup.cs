/*
 * Runs from ArrangePopup, which either credits the score at once or first shows an offer. EndOffer
 * then credits the plain or the multiplied score, depending on the answer. Credit books the score
 * and starts the progress panel's animation, whose end starts HandOutRewards. That coroutine shows
 * the due rewards one after another, then closes the popup.
 */
namespace Quendral3D.Game.Events;

/// <summary>
/// Credits a won level's event score, perhaps multiplied by an offer, and hands out the steps of the ladder that are due.
/// </summary>
public sealed partial class SeasonalEventLevelEndPopup : Popup<SeasonalEventPopupArgs>
{
    private const float AboveOfferY = 1020, OfferY = -640, SlideSeconds = 0.3f;
    private const float RewardGrowSeconds = 0.25f, ClosingPauseSeconds = 0.5f;

    private readonly Dialog _dialog;
    /// <summary>
    /// Kept after the answer as well, since its destroyed state tells EndOffer that the offer is
    /// over.
    /// </summary>
    private Element? _offer;
    private Element? _waitingScore;
    /// <summary>
    /// The reward popup now being shown, which OnClaimReward has to act on.
    /// </summary>
    private SeasonalEventRewardPopup? _rewardPopup;

    private static SeasonalEventController Seasonal => Controllers.SeasonalEventController;

    private static UserController User => Controllers.UserController;

    /// <summary>The score of a level had a multiplier been added to its own. A level without any counts as 0, not as 1.</summary>
    public static int OfferedScore(int score, int baseScore, float addedMultiplier) =>
        (int)((score == baseScore ? 0 : score) + addedMultiplier * baseScore);

    /// <summary>The back key must not skip this popup.</summary>
    public override void OnCloseButtonClicked() { }

    protected override ClickSound BackKeySound => ClickSound.Quiet;

    protected override void ArrangePopup(SeasonalEventPopupArgs popupArgs)
    {
        int score = popupArgs.SeasonalEventScore;
        // Without a score there is nothing to credit, so the popup closes before the panel is set
        // up.
        if (score <= 0)
        {
            ClosePopup();
            return;
        }

        _progressPanel.Init();
        switch (Seasonal.GetLevelEndOfferType(score, popupArgs.StartedWithIAPBoostActive, popupArgs.StartedWithRVBoostActive))
        {
            case LevelEndOfferType.IAP:
                User.OnShowIAPOfferPopup();
                ShowOffer(
                    Seasonal.GetIAPMultiplier(),
                    (offered, onTaken, onDeclined) => new SeasonalEventIAPOfferPanel(offered, onTaken, onDeclined));
                break;
            case LevelEndOfferType.RV:
                User.OnShowRVOfferPopup();
                ShowOffer(
                    Seasonal.GetRVBoosterMult(),
                    (offered, onTaken, onDeclined) => new SeasonalEventRVOfferPanel(offered, onTaken, onDeclined));
                break;
            default:
                Credit(score);
                break;
        }
    }

    private void ShowOffer(float multiplier, Func<int, Action, Action, Element> makePanel)
    {
        // With a base of 100 and a multiplier of 2, a plain score of 100 offers 0 + 200 = 200, and
        // a score of 150 offers 150 + 200 = 350.
        int score = Args.SeasonalEventScore, offered = OfferedScore(score, Args.SeasonalEventBaseScore, multiplier);
        _waitingScore = _progressPanel.Add(WaitingScore(score));
        // Taking the offer credits the multiplied score and declining it the level's own, so both
        // answers lead on to Credit.
        _offer = InteriorLayer.Add(makePanel(offered, () => EndOffer(offered), () => EndOffer(score)));
        FitAboveOffer(_offer);
    }

    /// <summary>Stacks the dialog over the offer, both shrunk where need be to stand between the top bar and the banner ad.</summary>
    private void FitAboveOffer(Element offer)
    {
        // The top edge of the dialog's ribbon with the dialog at AboveOfferY and unscaled. Fit
        // gets it together with the offer's lower edge and answers with one scale and shift for
        // both. A scale of 0.8 and a shift of 10 put the dialog at 826 and the offer at -502.
        float top = AboveOfferY + _dialog.Height / 2 + _dialog.Ribbon.Box.Y + _dialog.Ribbon.Box.Height / 2;
        var (scale, y) = ClearBand.Fit(InteriorLayer, top, OfferY - offer.Height / 2);
        (_dialog.Scale, _dialog.Y) = (scale, y + scale * AboveOfferY);
        (offer.Scale, offer.Y) = (scale, y + scale * OfferY);
    }

    private void EndOffer(int score)
    {
        // Only the first answer counts. A second one finds the offer destroyed and returns, so the
        // score is not credited twice.
        if (_offer is not { IsDestroyed: false })
            return;

        _offer.Destroy();
        _waitingScore?.Destroy();
        _dialog.MoveYTo(0, SlideSeconds);
        _dialog.ScaleTo(1, SlideSeconds);
        Credit(score);
    }

    private void Credit(int score)
    {
        // Must be read before the score is added, because the animation starts from the old
        // matches and reward index.
        var before = User.GetSeasonalEventProgress();
        var animation = new SeasonalEventAnimationArgs(before.currentMatches, before.currentRewardIndex, score);
        // The leaderboard takes the score only while the event is active; the ladder gets it in
        // either case.
        if (Seasonal.IsEventActive())
            Seasonal.IncrementLeaderboardScore(score);
        User.IncrementSeasonalEventMatches(score);
        _progressPanel.StartFillUI(animation, () => Run(HandOutRewards()));
    }

    private IEnumerator<Wait> HandOutRewards()
    {
        // Steps below the current reward index are the ones passed. The progress is read afresh on
        // each turn, so a step claimed meanwhile is skipped, as is one without a reward.
        for (int index = 0; index < User.GetSeasonalEventProgress().currentRewardIndex; index++)
        {
            if (User.GetSeasonalEventProgress().seasonalEventClaimedRewardIndexes.Contains(index)
                || Seasonal.GetReward(index) is not { } reward)
                continue;

            var popup = _rewardPopup = Add(new SeasonalEventRewardPopup { Scale = 0 });
            popup.ArrangePopupInternal(new SeasonalEventRewardPopupArgs(index, reward, OnClaimReward));
            // The dialog is hidden only when the reward popup has grown to full size, and comes
            // back once that popup is destroyed.
            popup.ScaleTo(1, RewardGrowSeconds).SetEase(Ease.OutBack).OnComplete(() => _dialog.Active = false);
            yield return Wait.Until(() => popup.IsDestroyed);
            _dialog.Active = true;
        }

        yield return Wait.Seconds(ClosingPauseSeconds);
        ClosePopup();
    }

    /// <summary>
    /// The claim is recorded before the popup goes, since its destruction lets HandOutRewards move
    /// on to the next step. A negative index records nothing. A doubled reward leaves the popup
    /// open for AfterRVRewardedDouble, and the coroutine goes on waiting.
    /// </summary>
    private void OnClaimReward(int index, bool doubled)
    {
        if (index >= 0)
            User.OnClaimSeasonalEventReward(index, doubled);

        if (doubled)
            _rewardPopup?.AfterRVRewardedDouble();
        else
            _rewardPopup?.Destroy();
    }
}
