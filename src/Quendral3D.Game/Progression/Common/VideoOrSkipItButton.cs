namespace Quendral3D.Game.Progression;

/// <summary>
/// A button that is paid with a video or a skip-it, in fine units, with the tick box that chooses between them hanging below it.
/// Unlike an <see cref="RVButton"/> it looks ready until it is pressed, and it spends a skip-it only while a video is loaded.
/// </summary>
public sealed class VideoOrSkipItButton : Element
{
    private const float PollSeconds = 1;
    private const float WaitingOpacity = 160 / 255f;

    private readonly VideoGate _gate;
    private readonly UseSkipItLocations _location;
    private readonly string _skipItSource;
    private readonly UseSkipItsButton _toggle = new() { Anchor = Anchor.Bottom, Y = -125 };
    private readonly Badge _skipItCount = new("", Palette.Purple) { Anchor = Anchor.TopLeft, Box = (50, -20, 0, 130) };

    public VideoOrSkipItButton(string text, VideoGate gate, UseSkipItLocations location, string skipItSource, Action onClick)
    {
        (_gate, _location, _skipItSource, Size) = (gate, location, skipItSource, new Vector2(1180, 310));
        Button = new GameButton(text, Palette.Orange) { Anchor = Anchor.Fill, Size = default, OnClick = onClick };
        Button.Add(_skipItCount);
        Children = [Button, _toggle];
    }

    public GameButton Button { get; }

    private static SkipItsController SkipIts => Controllers.SkipItsController;

    /// <summary>Takes the payment. With no video loaded it only waits for one, and the player has to press again.</summary>
    /// <returns>False when it waits, in which case no outcome follows.</returns>
    public bool Pay(Action<VideoOutcome> onOutcome)
    {
        if (!Controllers.AdvertisementController.IsRewardedVideoLoaded())
        {
            WaitForVideo();
            return false;
        }

        if (SkipIts.ShouldUseSkipIts(_location))
        {
            SkipIts.UseSkipIt(_skipItSource);
            _skipItCount.Text = SkipIts.GetTruncatedSkipItsString();
            onOutcome(VideoOutcome.Earned);
        }
        else
        {
            _gate.Play(onOutcome);
        }

        return true;
    }

    protected override void OnEnable()
    {
        _toggle.Setup(_location, ShowPrice);
        ShowPrice(SkipIts.ShouldUseSkipIts(_location));
    }

    private void ShowPrice(bool useSkipIts)
    {
        Button.Icon = useSkipIts ? RewardIcons.SkipIt : "icons/video";
        (_skipItCount.Active, _skipItCount.Text) = (useSkipIts, SkipIts.GetTruncatedSkipItsString());
    }

    private void WaitForVideo()
    {
        bool isLoaded = Controllers.AdvertisementController.IsRewardedVideoLoaded();
        (Button.Available, Button.Alpha, Button.ShowsSpinner) = (isLoaded, isLoaded ? 1 : WaitingOpacity, !isLoaded);
        if (!isLoaded)
            After(Wait.RealSeconds(PollSeconds), WaitForVideo);
    }
}
