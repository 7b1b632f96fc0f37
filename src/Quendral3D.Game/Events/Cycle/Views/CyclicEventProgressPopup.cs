namespace Quendral3D.Game.Events;

/// <summary>The ladder of a cyclic event, along which its mascot travels, and the claim of single milestones.</summary>
public abstract partial class CyclicEventProgressPopup : Popup
{
    public const string FinalDescription = "Great job! Thanks for the help.";

    /// <summary>How long the mascot takes from where it was last seen to where it is.</summary>
    protected const float TravelSeconds = 2;

    private const float InfoFadeSeconds = 0.25f;

    private readonly CyclicEventController _event;
    private readonly List<MilestoneStop> _stops = [];

    public override void OnCloseButtonClicked()
    {
        if (_infoPanel.Active)
        {
            HideInfo();
            return;
        }

        // Closing the rules pane is quiet; only closing the popup clicks.
        PlayClickButtonAudio();
        ClosePopup();
    }

    // The back key may only close the rules pane, which is quiet, so the close handler decides.
    protected override ClickSound BackKeySound => ClickSound.ByHandler;

    protected sealed override void ArrangePopup(PopupArgs popupArgs)
    {
        int end = _event.GetEventProgress()?.endTimestamp ?? 0;
        Run(CountDown(end));
        if (_event.HasCompletedAllMilestones())
            Description.Text = FinalDescription;
        else
            Skin.Swap(SkinParts.Story, Description);

        BuildLadder(_event.GetMilestones());
        ShowClaims();

        // The next event brings another record and another look, which this ladder was not built for.
        Subscribe(() => _event.OnEventStart += Close, () => _event.OnEventStart -= Close);
        Subscribe(() => _event.OnEventEnd += Close, () => _event.OnEventEnd -= Close);
    }

    /// <summary>Builds a stop for each milestone and sends the mascot on its way.</summary>
    protected abstract void BuildLadder(IReadOnlyList<EventMilestone> milestones);

    /// <summary>Hooks up a stop's claim button and chest.</summary>
    protected T Connect<T>(T stop) where T : MilestoneStop
    {
        _stops.Add(stop);
        stop.ClaimButton.OnClick = () => OnChestClaimClicked(stop.Milestone);
        stop.Rewards.OnChestClicked = () => ShowChestContents(stop);
        return stop;
    }

    /// <summary>Shows on each stop whether it has been reached and claimed.</summary>
    protected virtual void ShowClaims() => _stops.ForEach(stop => stop.ArrangeUI(IsReached(stop.Milestone), IsClaimed(stop.Milestone)));

    protected bool IsReached(EventMilestone milestone) => milestone.number <= _event.GetMilestoneLevel();

    protected bool IsClaimed(EventMilestone milestone) => IsReached(milestone) && !_event.IsUnclaimed(milestone);

    private void Close() => ClosePopup();

    private IEnumerator<Wait> CountDown(int endTimestamp)
    {
        var clock = Controllers.TimeController;
        while (endTimestamp - clock.GetServerUTCTimestamp() is > 0 and var left)
        {
            _eventTimer.Text = clock.GetPrettyTimeText(left, withSec: false, withHours: false);
            yield return Wait.RealSeconds(1);
        }

        _eventTimer.Active = false;
    }

    private void ShowChestContents(MilestoneStop stop) => _chestBubble.ShowBattlePassChestRewardInfo(
        stop.Milestone.GetItemRewards(), stop.Rewards.WorldPosition, stop.ShowsBubbleOnTop, showOnLeft: stop.WorldPosition.X < 0);

    private void OnChestClaimClicked(EventMilestone milestone)
    {
        _rewardPanel.ShowFreeRewardUI(milestone, claimable: true, OnRewardsClaimed);
    }

    private void OnRewardsClaimed(EventMilestone milestone)
    {
        _rewardPanel.Active = false;
        _event.ClaimRewardsForMilestone(milestone);
        ShowClaims();
    }

    private void ShowInfo()
    {
        (_infoPanel.Active, _infoPanel.Interactable, _infoPanel.Alpha) = (true, false, 0);
        _infoPanel.FadeTo(1, InfoFadeSeconds).OnComplete(() => _infoPanel.Interactable = true);
    }

    private void HideInfo()
    {
        _infoPanel.KillTweens();
        _infoPanel.Interactable = false;
        _infoPanel.FadeTo(0, InfoFadeSeconds).OnComplete(() => _infoPanel.Active = false);
    }
}
