/*
 * Runs one showing of a clip, from fade-in to closing. Once the clip is prepared it plays, and the
 * corner ring counts down to the close button for a rewarded ad or to the skip button for the
 * other type. The clip's end and the skip button both lead to ShowEndCard, which offers the close
 * button. Alongside this, Update counts down _secondsUntilDim and Restyle switches the play
 * button's look, until _isButtonForcedToEnable puts an end to the dimming.
 */
namespace Quendral3D.Game.Services;

/// <summary>One showing of a cross-promotion video: the clip, its play button that dims by itself, and the end card.</summary>
public sealed partial class CrossPromotionView : FullScreenAd
{
    public const float SkipDelaySeconds = 6;

    private const float ShowSeconds = 0.24f;
    private const float RestyleSeconds = 0.32f;
    private const float DimAfterShowSeconds = 3;
    private const float DimAfterVideoTapSeconds = 2;
    private const float DimAfterPlayTapSeconds = 1.6f;
    private const float NearlyOverShare = 0.8f;
    private const float ProgressCatchUpRate = 20;
    private const float DimmedAlpha = 0.2f;

    private static readonly Vector2 EnabledInfoPosition = new(288, 124);
    private static readonly Vector2 DimmedInfoPosition = new(288, 64);

    private readonly Clip _clip;
    private readonly CrossPromotionTypes _type;
    private Sequence? _restyle;
    /// <summary>
    /// Null while no dimming is due: subtracting from null leaves null, and null &lt;= 0 is false,
    /// so Update needs no extra check.
    /// </summary>
    private float? _secondsUntilDim;
    private float _progress;
    private bool _isButtonForcedToEnable;

    public CrossPromotionView(Clip clip, CrossPromotionTypes type)
    {
        (_clip, _type) = (clip, type);
        BuildLayout();
        _player.OnPrepared = OnVideoPrepared;
        _player.OnFinished = SkipButton.OnClick = ShowEndCard;
        _videoArea.OnClick = OnVideoClicked;
        PlayButton.OnClick = OnPlayGameClicked;
        CloseButton.OnClick = OnCloseButtonClicked;
    }

    public Action? OnPlayGame { get; init; }

    public Action? OnClosed { get; init; }

    /// <summary>False while the play button is dimmed; it can be pressed either way.</summary>
    public bool IsButtonEnabled { get; private set; } = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        _player.Prepare(_clip);
        Alpha = 0;
        Tween.Sequence(this).Append(this.FadeTo(1, ShowSeconds)).Join(_bottomBar.MoveYTo(0, ShowSeconds)).Unscaled()
            .OnComplete(() => _secondsUntilDim = DimAfterShowSeconds);
    }

    protected override void Update()
    {
        // Game time as it would run if this ad did not hold it.
        _secondsUntilDim -= Time.UnscaledDelta * Time.Scale;
        if (_secondsUntilDim <= 0 && !_isButtonForcedToEnable)
            Restyle(enabled: false);
        // Without a length there is no share to compute, and the division below would have no
        // meaning.
        if (_player.Length <= 0)
            return;
        float played = _player.Elapsed / _player.Length;
        // Closes part of the gap on each update: with a fixed step of 0.02 that is 0.4, so a jump
        // to 0.5 shows as 0.2, then 0.32. The clamp prevents overshooting.
        _progress += (played - _progress) * Maths.Clamp01(Time.FixedDelta * ProgressCatchUpRate);
        _progressFill.Anchor = Anchor.Area(0, 0, _progress, 1);
        if (played > NearlyOverShare && !IsButtonEnabled)
            ForceButtonEnabled();
    }

    private void OnVideoPrepared()
    {
        _player.Play();
        if (_type == CrossPromotionTypes.Rewarded)
            _skipLoader.Start(_player.Length, () => CloseButton.Active = true);
        else
            _skipLoader.Start(SkipDelaySeconds, () => SkipButton.Active = true);
    }

    private void ShowEndCard()
    {
        _player.Stop();
        // Stops a countdown that is still running from bringing the skip button back over the end
        // card.
        _skipLoader.Cancel();
        _videoArea.Active = SkipButton.Active = _progressBar.Active = false;
        CloseButton.Active = _endCard.Active = true;
        ForceButtonEnabled();
        _endCard.SnapToEnd();
    }

    /// <summary>
    /// A tap dims a lit button with no timer, or lights a dimmed one for two seconds.
    /// </summary>
    private void OnVideoClicked()
    {
        if (!_isButtonForcedToEnable)
            Restyle(!IsButtonEnabled, IsButtonEnabled ? null : DimAfterVideoTapSeconds);
    }

    private void OnPlayGameClicked()
    {
        // On the end card this timer runs out without effect, because Update checks the forced
        // flag.
        Restyle(enabled: true, DimAfterPlayTapSeconds);
        OnPlayGame.SafeInvoke();
    }

    private void OnCloseButtonClicked()
    {
        Destroy();
        OnClosed.SafeInvoke();
    }

    private void ForceButtonEnabled()
    {
        _isButtonForcedToEnable = true;
        Restyle(enabled: true);
    }

    private void Restyle(bool enabled, float? dimAfterSeconds = null)
    {
        (IsButtonEnabled, _secondsUntilDim) = (enabled, dimAfterSeconds);
        // Two sequences running at once would pull the same properties in different directions.
        _restyle?.Kill();
        _restyle = Tween.Sequence(this)
            .Append(_playText.TintTo(enabled ? Color.Black : Color.White, RestyleSeconds))
            .Join(_playBackground.FadeTo(enabled ? 1 : DimmedAlpha, RestyleSeconds))
            .Join(_topDescription.FadeTo(enabled ? 1 : 0, RestyleSeconds))
            .Join(_gameInfo.MoveTo(enabled ? EnabledInfoPosition : DimmedInfoPosition, RestyleSeconds))
            .Unscaled();
    }
}
