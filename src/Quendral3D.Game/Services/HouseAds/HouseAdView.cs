namespace Quendral3D.Game.Services;

/// <summary>A house card over the whole screen, which cannot be left until its countdown has run out.</summary>
public sealed class HouseAdView : FullScreenAd
{
    public const float InterstitialSeconds = 5;

    /// <summary>Longer than any watch time that a reward demands.</summary>
    public const float RewardedSeconds = 22;

    private readonly ClipPlayer _player = new();
    private readonly CountdownRing _countdown = new();
    private readonly Element _rewardNotice = AdWidgets.Tag("Reward granted", 112);
    private readonly Clip _clip;
    private readonly bool _isRewarded;

    public HouseAdView(Clip clip, AdFormat format)
    {
        (_clip, _isRewarded) = (clip, format == AdFormat.Rewarded);
        (_rewardNotice.Anchor, _rewardNotice.X, _rewardNotice.Active) = (Anchor.TopRight, -108, false);
        CloseButton.OnClick = Close;
        _player.OnPrepared = _player.Play;
        _player.OnFinished = Replay;
        Children = [_player, AdWidgets.Tag("Ad", 34), _countdown, _rewardNotice, CloseButton];
    }

    public Action? OnRewarded { get; init; }

    public Action? OnClosed { get; init; }

    protected override void OnCreate()
    {
        base.OnCreate();
        _player.Prepare(_clip);
        _countdown.Start(_isRewarded ? RewardedSeconds : InterstitialSeconds, OnCountedDown);
    }

    private void Replay()
    {
        _player.Seek(0);
        _player.Play();
    }

    private void OnCountedDown()
    {
        // Guarded, because a listener's fault must not trap the player in the ad.
        if (_isRewarded)
            Failures.Guard(OnRewarded);
        _rewardNotice.Active = _isRewarded;
        CloseButton.Active = true;
    }

    private void Close()
    {
        Destroy();
        OnClosed.SafeInvoke();
    }
}
