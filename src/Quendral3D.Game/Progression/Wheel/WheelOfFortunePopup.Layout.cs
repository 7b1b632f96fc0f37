namespace Quendral3D.Game.Progression;

public sealed partial class WheelOfFortunePopup
{
    // The wheel stands a little short of its full size and high enough that the tick box hanging below the video button stays
    // clear of the menu's bottom bar.
    private const float WheelY = 245, WheelScale = 0.91f, StandY = -570, ButtonY = -950, RibbonY = 1310, CloseY = 1460;

    private readonly CloseButton _closeButton;
    private readonly GameButton _spinButton;
    private readonly GameButton _stopButton;
    private readonly GameButton _claimButton;
    private readonly Element _rewardPanel;
    private readonly PrizeGlow _glow = new() { Box = (0, WheelY, 2100, 2100) };
    private readonly Preloader _preloader = new();

    public WheelOfFortunePopup()
    {
        _closeButton = new CloseButton { Position = new(860, CloseY), OnClick = OnCloseButtonClicked };
        _spinButton = new GameButton("Spin") { Y = ButtonY, Size = GameButton.Large, OnClick = OnSpinButtonClicked };
        _stopButton = new GameButton("Stop", Palette.Red) { Y = ButtonY, Size = GameButton.Large, OnClick = OnStopButtonClicked };

        // Clear of the video button, which would otherwise take the second half of a double click.
        _claimButton = new GameButton("Claim") { Y = -850, Size = GameButton.Large, OnClick = OnClaimWheelOfFortuneButtonClicked };
        SpinWithAdButton = new("Spin Again", _video, UseSkipItLocations.SpinWheel, "wheel_of_fortune", OnSpinWithAdButtonClicked)
        {
            Y = ButtonY,
            Active = false,
            Button = { Sound = ClickSound.ByHandler },
        };
        _rewardPanel = new Element
        {
            Anchor = Anchor.Fill,
            BlocksPointer = true,
            Children =
            [
                new Solid(Palette.Navy.Darken(0.7f).WithAlpha(0.9f)),
                _glow,
                new Ribbon("You Won!", Palette.Pink) { Box = (0, RibbonY, 1260, 300) },
                Prize,
                _claimButton,
            ],
        };
        Interior =
        [
            new Rays { Box = (0, WheelY, 3000, 3000), Tint = Palette.Purple.Lighten(0.3f) },
            new Picture("wheel/stand") { Box = (0, StandY, 1000, 380) },
            Wheel,
            new Particles(Effects.Twinkle) { Box = (0, WheelY, 1300, 1300), Scale = 1.4f, PlayOnEnable = true },
            new Ribbon("Lucky Spin", Palette.Pink) { Box = (0, RibbonY, 1260, 300) },
            _closeButton, _spinButton, _stopButton, SpinWithAdButton, _rewardPanel, _preloader, _video,
        ];
    }

    public WheelOfFortuneSpinController Wheel { get; } = new() { Y = WheelY, Scale = WheelScale };

    public VideoOrSkipItButton SpinWithAdButton { get; }

    /// <summary>The picture and amount of what was won.</summary>
    public RewardTile Prize { get; } = new() { Box = (0, WheelY, 900, 980) };
}
