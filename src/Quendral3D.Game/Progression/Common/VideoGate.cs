namespace Quendral3D.Game.Progression;

/// <summary>Plays a rewarded video and tells, when it has closed, whether it counts.</summary>
/// <param name="countsAfterSeconds">A video that stayed open this long counts even if its reward event never came.</param>
public sealed class VideoGate(string placement, int countsAfterSeconds) : Node
{
    private Action<VideoOutcome>? _onOutcome;
    private bool _isRewarded;

    public bool IsPlaying => _onOutcome is not null;

    /// <summary>Whether a failed load, of any video, also ends the wait.</summary>
    public bool FailsOnLoadError { get; init; }

    private static AdvertisementController Ads => Controllers.AdvertisementController;

    /// <summary>Call it only while a video is loaded: otherwise no outcome follows.</summary>
    public void Play(Action<VideoOutcome> onOutcome)
    {
        Cancel();
        (_onOutcome, _isRewarded) = (onOutcome, false);
        Ads.OnRewardedAdRewarded += OnRewarded;
        Ads.OnRewardedAdClosed += OnClosed;
        Ads.OnRewardedAdFailedToDisplay += OnFailed;
        if (FailsOnLoadError)
            Ads.OnRewardedAdFailed += OnFailed;
        Ads.ShowRewardedVideo(placement);
    }

    /// <summary>Stops listening, so that no outcome follows.</summary>
    public void Cancel()
    {
        if (!IsPlaying)
            return;

        _onOutcome = null;
        Ads.OnRewardedAdRewarded -= OnRewarded;
        Ads.OnRewardedAdClosed -= OnClosed;
        Ads.OnRewardedAdFailedToDisplay -= OnFailed;
        Ads.OnRewardedAdFailed -= OnFailed;
    }

    /// <summary>Tells the analytics what the video, or the skip-it in its place, has paid.</summary>
    public void ReportReward(Product reward) =>
        Controllers.AnalyticsController.RewardVideoCollect(placement, Ads.LastLoadedRewardedVideoNetworkName, reward);

    protected override void OnDestroy() => Cancel();

    private void OnRewarded() => _isRewarded = true;

    private void OnFailed() => Finish(VideoOutcome.Failed);

    private void OnClosed()
    {
        int openSeconds = Controllers.TimeController.GetServerUTCTimestamp() - Ads.LastRewardedOpenTime;
        Finish(_isRewarded || openSeconds >= countsAfterSeconds ? VideoOutcome.Earned : VideoOutcome.ClosedEarly);
    }

    private void Finish(VideoOutcome outcome)
    {
        var onOutcome = _onOutcome;
        Cancel();
        onOutcome?.Invoke(outcome);
    }
}
