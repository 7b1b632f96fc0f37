namespace Quendral3D.Game.Services;

/// <summary>
/// The button of every rewarded offer, at any size. It waits for a video, plays it and calls its owner back when the reward is
/// earned; where the owner allows it, a skip-it is spent instead. Its text is the owner's, and its click is its own.
/// </summary>
public sealed partial class RVButton : GameButton, ISubscribeToEvent<SkipItsUpdatedEvent>
{
    private const float PollSeconds = 1;

    private string _placementType = "";
    private Action? _onRVWatched;
    private Action? _onButtonClicked;
    private bool _useSkipIts;
    private bool _showSkipItsPopup;
    private bool _unlocked;
    private bool _setupComplete;
    private bool _isPaidWithSkipIt;
    private Routine? _adCheckRoutine;
    private Guid _skipItsUpdatedEventGuid;

    /// <summary>True while the spinner shows because no video is ready.</summary>
    public bool IsWaiting => _rewardedAdSpinner.Active;

    /// <summary>What analytics is told that a skip-it was spent on, where that is not named after the placement.</summary>
    public string? SkipItSource { get; init; }

    /// <summary>True from the request for a video until its outcome.</summary>
    public bool IsHandlingClick { get; private set; }

    private static AdvertisementController Ads => Controllers.AdvertisementController;

    private static SkipItsController SkipIts => Controllers.SkipItsController;

    /// <param name="text">Replaces the label unless empty.</param>
    /// <param name="useSkipIts">Spends a skip-it at once when the player has one.</param>
    /// <param name="showSkipItsPopup">Lets a player who has a skip-it choose between it and the video.</param>
    /// <param name="onButtonClicked">Called on every accepted click, before anything else.</param>
    public void Setup(
        string placementType, string? text, bool useSkipIts, bool showSkipItsPopup, Action? onRVWatched, Action? onButtonClicked = null)
    {
        (_placementType, _useSkipIts, _showSkipItsPopup) = (placementType, useSkipIts, showSkipItsPopup);
        (_onRVWatched, _onButtonClicked, _setupComplete) = (onRVWatched, onButtonClicked, true);
        if (!string.IsNullOrEmpty(text))
            Text = text;
        SetUnlocked(true);
    }

    public void SetUnlocked(bool unlocked)
    {
        _unlocked = unlocked;
        ArrangeAppropriateUI();
    }

    public void SetUseSkipIts(bool useSkipIts)
    {
        if (_showSkipItsPopup)
            return;
        _useSkipIts = useSkipIts;
        ShowLook(IsWaiting);
    }

    /// <summary>For an owner being called back: whether a skip-it paid, or else the video has run for long enough.</summary>
    public bool HasEarnedReward(int minVideoSeconds) =>
        _isPaidWithSkipIt || Controllers.TimeController.GetServerUTCTimestamp() - Ads.LastRewardedOpenTime >= minVideoSeconds;

    public void OnEvent(SkipItsUpdatedEvent data) => ShowLook(IsWaiting);

    protected override void OnEnable()
    {
        _skipItsUpdatedEventGuid = Controllers.EventSystemController.SubscribeToEvent(this);
        ArrangeAppropriateUI();
    }

    protected override void OnDisable() =>
        ControllerManager.Instance?.EventSystemController.UnsubscribeFromEvent(ref _skipItsUpdatedEventGuid);

    private void ArrangeAppropriateUI()
    {
        if (!ActiveInHierarchy || !_setupComplete)
            return;
        bool isLoaded = Ads.IsRewardedVideoLoaded();
        ShowLook(waiting: !isLoaded);
        (Interactable, Greyed) = (isLoaded && _unlocked, !_unlocked);
        _adCheckRoutine?.Stop();
        if (!isLoaded)
            _adCheckRoutine = After(Wait.RealSeconds(PollSeconds), ArrangeAppropriateUI);
    }

    private void OnRewardedButtonClicked()
    {
        if (IsHandlingClick || !_setupComplete)
            return;

        // A press while the last is still handled, or before the button is set up, makes no sound.
        PlayClick();
        _onButtonClicked.SafeInvoke();
        bool hasSkipIt = SkipIts.GetSkipIts() > 0;
        if (_useSkipIts && hasSkipIt)
        {
            SkipIts.UseSkipIt(SkipItSource ?? _placementType + "_rv_button");
            OnSkipItUsed();
        }
        else if (_showSkipItsPopup && hasSkipIt && Ads.IsRewardedVideoLoaded())
        {
            Controllers.PopupController.ShowSkipItsPopup(new SkipItPopupArgs(OnSkipItUsed, PlayVideo) { Stack = true });
        }
        else
        {
            PlayVideo();
        }
    }

    private void PlayVideo()
    {
        // With nothing to show no event would come, and the button would stay dead.
        if (!Ads.IsRewardedVideoLoaded())
        {
            ArrangeAppropriateUI();
            return;
        }

        Ads.OnRewardedAdRewarded += OnRewardedRewarded;
        Ads.OnRewardedAdClosed += EndAttempt;
        Ads.OnRewardedAdFailedToDisplay += EndAttempt;
        (IsHandlingClick, _isPaidWithSkipIt) = (true, false);
        Ads.ShowRewardedVideo(_placementType);
    }

    private void OnSkipItUsed()
    {
        _isPaidWithSkipIt = true;
        OnRewardedRewarded();
    }

    private void OnRewardedRewarded()
    {
        EndAttempt();
        _onRVWatched.SafeInvoke();
    }

    private void EndAttempt()
    {
        Ads.OnRewardedAdRewarded -= OnRewardedRewarded;
        Ads.OnRewardedAdClosed -= EndAttempt;
        Ads.OnRewardedAdFailedToDisplay -= EndAttempt;
        IsHandlingClick = false;
    }
}
