/*
 * Shows either a step of the ladder or a leaderboard reward, chosen by whether the args carry a
 * tier. A step is claimed through the callback in the args, which also has to move the popup on:
 * it stays open after the tap, and AfterRVRewardedDouble turns it into a plain confirmation once
 * the reward is doubled. A leaderboard reward is claimed through SELeaderboardController, and the
 * popup closes itself with the answer. Both ways give the same big and small buttons new texts and
 * handlers as they go.
 */
namespace Quendral3D.Game.Events;

/// <summary>Hands out a step of the seasonal ladder, which a video can double, or the reward of the leaderboard.</summary>
public sealed partial class SeasonalEventRewardPopup : Popup<SeasonalEventRewardPopupArgs>
{
    private const float PlainClaimDelaySeconds = 1;
    private const UseSkipItLocations SkipItLocation = UseSkipItLocations.HolidayEventRewardDouble;

    /// <summary>
    /// Stays null where no video is offered, since only a step that can be doubled brings in its
    /// plain claim late.
    /// </summary>
    private Routine? _plainClaimDelay;

    public void AfterRVRewardedDouble()
    {
        // A doubling that comes through within the first second would otherwise be followed by the
        // small button, offering a plain claim of the same step.
        _plainClaimDelay?.Stop();
        _doubleButton.Active = _smallButton.Active = _skipItsToggle.Active = false;
        ShowBigButton("Claim", () => Args.OnClaimReward?.Invoke(-1, false));
        _rewards.DoubledRewardNumUI();
        Controllers.AudioController.PlayRewardSound();
        _confetti.Play();
    }

    /// <summary>The back key must not skip this popup.</summary>
    public override void OnCloseButtonClicked() { }

    protected override ClickSound BackKeySound => ClickSound.Quiet;

    protected override void ArrangePopup(SeasonalEventRewardPopupArgs popupArgs)
    {
        // Fewer rewards are drawn larger: the height is 800 with no additional reward, 600 with
        // one and 400 from two up.
        _rewards.Height = RewardHeightFor(popupArgs.Reward.additionalRewards.Count);
        _rewards.InitializeSeasonalEventRewardItem(popupArgs.Reward);
        _rewards.Reveal();
        Controllers.AudioController.PlayRewardSound();
        if (popupArgs.Tier is { } tier)
            ArrangeLeaderboardReward(tier);
        else
            ArrangeStep(popupArgs.RewardIndex, popupArgs.Reward);
        FitRibbonToTitle();
    }

    // Settling the leaderboard starts the next event, whose look would flash over the popup on its way out.
    protected override void OnPopupHideStarted() => _skin.Destroy();

    private void ArrangeStep(int index, SeasonalEventReward reward)
    {
        // The index counts from zero and the tier from one, so with a grand prize at tier 20 the
        // step with index 19 is the grand one.
        bool isGrandPrize = index + 1 == Controllers.SeasonalEventController.GetGrandPrizeTier();
        (_dialog.Title, _description.Text) = isGrandPrize
            ? ("Grand\nPrize!", "You have won every reward of the event!")
            : ("Reward", reward.HasAnyMatchItemReward() ? "A new item will turn up in your levels!" : "Well matched!");
        if (isGrandPrize)
            _confetti.Play();

        // Match items and infinite lives are not offered doubled. They get the lone Claim button
        // at once, and the return keeps the video button and its delayed alternative from being
        // set up.
        if (reward.HasAnyMatchItemReward() || reward.InfiniteLifeRewardMinutes > 0)
        {
            ShowBigButton("Claim", () => Claim(doubled: false));
            return;
        }

        _doubleButton.Active = true;
        _doubleButton.Setup(
            "EventReward2x", "Double", Controllers.SkipItsController.ShouldUseSkipIts(SkipItLocation), false, () => Claim(doubled: true));
        _skipItsToggle.Setup(SkipItLocation, _doubleButton.SetUseSkipIts);
        _plainClaimDelay = After(PlainClaimDelaySeconds, () => ShowSmallButton("Claim", () => Claim(doubled: false)));
    }

    private void Claim(bool doubled) => Args.OnClaimReward?.Invoke(Args.RewardIndex, doubled);

    private void ArrangeLeaderboardReward(SELeaderboardTier tier)
    {
        (_dialog.Title, _description.Text) = ("Leaderboard\nReward!", "The event is over!");
        (_rank.Text, _rank.Active) = ($"Top {tier.topPercent}%", true);
        _confetti.Play();
        ShowBigButton("Claim", ClaimLeaderboardReward);
    }

    /// <summary>
    /// Serves as the Retry handler too. The button is locked before the request goes out, so a
    /// second tap can't send another claim while the answer is pending, and a Try Later left from a
    /// failed attempt is hidden.
    /// </summary>
    private void ClaimLeaderboardReward()
    {
        (_bigButton.Text, _bigButton.Interactable, _spinner.Active, _smallButton.Active) = ("", false, true, false);
        string eventID = Controllers.UserController.GetSeasonalEventProgress().eventID;
        Controllers.SELeaderboardController.ClaimLeaderboardReward(eventID, Args.Reward, isClaimed =>
        {
            if (isClaimed)
            {
                // Tier can't be null here, as this handler is only wired up by
                // ArrangeLeaderboardReward, which runs when there is a tier.
                Answer(true, Args.Tier!.tier);
                return;
            }

            // The order matters: this call sets the big button low at -760, and the next one lifts
            // it to -620 to make room for the small one.
            ShowBigButton("Retry", ClaimLeaderboardReward);
            ShowSmallButton("Try Later", () => Answer(false, 0));
        });
    }

    private void Answer(bool isClaimed, int tier)
    {
        ClosePopup();
        Args.OnClaimLeaderboardReward?.Invoke(isClaimed, tier);
    }

    /// <summary>
    /// Also undoes the waiting state of ClaimLeaderboardReward, by unlocking the button and
    /// stopping the spinner.
    /// </summary>
    private void ShowBigButton(string text, Action onClick)
    {
        (_bigButton.Text, _bigButton.Active, _bigButton.Interactable, _spinner.Active) = (text, true, true, false);
        PlaceBigButton(alone: true);
        _bigButton.OnClick = onClick;
    }

    private void ShowSmallButton(string text, Action onClick)
    {
        (_smallButton.Text, _smallButton.Active, _smallButton.OnClick) = (text, true, onClick);
        PlaceBigButton(alone: false);
    }
}
