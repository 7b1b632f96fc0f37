/*
 * Keeps the menu's tournament button in step with the tournament. ArrangeAppropriateUI picks the
 * caption, clock and badge, and runs on enabling, joining, time running out and the popup closing.
 * A claimed reward is held from the claim event until the popup closes, and only then collected
 * into the menu bars. The event subscriptions last only while the button is enabled.
 */
namespace Quendral3D.Game.Progression;

/// <summary>The menu's tournament button: "Join", the time left, or "Finished". The stars of the last level fly into it.</summary>
public sealed class TournamentBarUI : SideBar
{
    private const float WarningHideSeconds = 0.25f;

    private readonly StarFlights _flights = StarFlights.ForMenuBar(shake: 0.1f);
    private readonly Shine _shimmer = new();
    private readonly Countdown _countdown;
    private readonly MenuBarHold _bars;
    /// <summary>
    /// Set by a claim and cleared once collected, so a popup closed without a claim collects
    /// nothing.
    /// </summary>
    private TournamentReward? _claimedTournamentReward;

    public TournamentBarUI() : base("icons/trophy", Palette.Blue)
    {
        OnClick = OnTournamentButtonClicked;
        _bars = new MenuBarHold(this);
        Icon.Add(_shimmer);
        Add(_flights);
        _countdown = new Countdown(this, () => Tournament.GetRemainingTimestampToTournamentFinish(), text => Caption = text, OnTimeUp);
    }

    private static TournamentController Tournament => Controllers.TournamentController;

    private static TournamentPopup? OpenPopup => Controllers.PopupController.GetCurrentActivePopup() as TournamentPopup;

    private static bool IsRunning => Tournament.IsUserJoinedTournament() && !Tournament.IsTournamentFinished();

    public void OnTournamentButtonClicked()
    {
        var session = Controllers.SessionDataController;
        // Goes straight to the tournament unless the nickname prompt is still due and the name was
        // never changed.
        if (!session.ShouldTournamentNicknamePopupShow || Controllers.UserController.IsNicknameChanged())
        {
            Tournament.ShowTournamentPopup();
            return;
        }

        // Cleared before the prompt opens, so the next click skips it; the tournament popup
        // follows when the prompt closes.
        session.ShouldTournamentNicknamePopupShow = false;
        Controllers.PopupController.ShowNicknamePopup(
            new NicknamePopupArgs(forceRename: false, onPopupClose: Tournament.ShowTournamentPopup));
    }

    protected override void OnEnable()
    {
        int stars = Controllers.SessionDataController.LastTournamentStarCollectAmount;
        if (stars > 0 && IsRunning)
            After(Time.FixedDelta, () => CollectStars(stars));

        // Changes made while the button was disabled raised no event here, so the state is read
        // afresh.
        ArrangeAppropriateUI();
        SubscribeUntilDisabled(
            () => Tournament.OnTournamentJoin += ArrangeAppropriateUI,
            () => Tournament.OnTournamentJoin -= ArrangeAppropriateUI);
        SubscribeUntilDisabled(
            () => Tournament.OnTournamentRewardClaim += OnTournamentRewardClaim,
            () => Tournament.OnTournamentRewardClaim -= OnTournamentRewardClaim);
        SubscribeUntilDisabled(
            () => Tournament.OnTournamentPopupClose += OnTournamentPopupClose,
            () => Tournament.OnTournamentPopupClose -= OnTournamentPopupClose);
    }

    private void CollectStars(int stars)
    {
        _flights.WorldPosition = Vector2.Zero;
        _flights.Play(stars, Icon);
    }

    private void ArrangeAppropriateUI()
    {
        // A claim's shrinking tween may still be running. Its completion would hide a badge shown
        // here, so it is stopped and the scale put back to 1.
        Badge.KillTweens();
        (ShowsClock, Badge.Scale) = (IsRunning, 1);
        Badge.Active = _shimmer.Active = !ShowsClock;
        // The countdown writes the caption too, so it has to stop before "Finished" or "Join" is
        // set.
        _countdown.Stop();
        if (ShowsClock)
            _countdown.Start();
        else
            Caption = Tournament.IsUserJoinedTournament() ? "Finished" : "Join";
    }

    private void OnTimeUp()
    {
        // By now IsRunning is false, so this swaps the clock for the "Finished" caption before any
        // open tournament popup is closed.
        ArrangeAppropriateUI();
        OpenPopup?.ClosePopup();
    }

    private void OnTournamentRewardClaim(TournamentReward reward)
    {
        _shimmer.Active = false;
        Badge.ScaleTo(0, WarningHideSeconds).Unscaled().OnComplete(() => Badge.Active = false);
        _claimedTournamentReward = reward;
        // The claim event comes before the reward is granted, so the hold is in place by the time
        // the amounts change.
        _bars.Hold(reward.ToItemRewards());
        // A repeated claim can be settled with no tournament popup open. No close event would
        // follow, so the collecting is done at once.
        if (OpenPopup is null)
            OnTournamentPopupClose();
    }

    private void OnTournamentPopupClose()
    {
        ArrangeAppropriateUI();
        if (_claimedTournamentReward is not null)
            _bars.Collect(_claimedTournamentReward.ToItemRewards());
        _claimedTournamentReward = null;
    }
}
