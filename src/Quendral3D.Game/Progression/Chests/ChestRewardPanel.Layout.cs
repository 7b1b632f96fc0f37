/*
 * Builds the chest panel's element tree once, in the constructor, and drives the chest picture's
 * own motion. The big button and Continue share one click handler, while the video button gets its
 * action later, in Setup. DressAs runs each time the chest is arranged closed and starts an
 * endless breathing tween; PlayOpening ends that tween before it plays the punch and the sound.
 */
namespace Quendral3D.Game.Progression;

public sealed partial class ChestRewardPanel
{
    /// <summary>
    /// The claim button and the video area share this height because ArrangeOpened shows one or the
    /// other. The skip-its button lies 280 from it, at -1550.
    /// </summary>
    private const float ButtonsY = -1270;

    private readonly Ribbon _title;
    private readonly Element _chestGroup;
    private readonly Picture _chestImage;
    private readonly Particles _burst;
    private readonly RewardRow _rewards;
    private readonly GameButton _claimButton;
    private readonly Element _rvArea;
    private readonly RVButton _rvButton;
    private readonly Badge _rvsLeftBadge = new("", Palette.Blue) { Position = new(-150, 10) };
    private readonly GameButton _continueButton;
    private readonly UseSkipItsButton _useSkipItsButton;

    public ChestRewardPanel()
    {
        (Anchor, BlocksPointer) = (Anchor.Fill, true);
        Children =
        [
            _chestGroup = new Element
            {
                Children =
                [
                    new Picture("effects/glow") { Size = new(2000), Tint = Palette.Yellow.WithAlpha(0.55f) },
                    new Rays { Size = new(1900), Alpha = 0.7f },
                    _chestImage = new Picture { Pivot = new(0.5f, 0.1f), Box = (0, -400, 1050, 1050) },
                    new Particles(Effects.Twinkle) { Size = new(1200), PlayOnEnable = true },
                    _burst = new Particles(Effects.StarBurst) { Box = (0, 150, 1400, 1400) },
                ],
            },
            _title = new Ribbon("") { Box = (0, 1330, 1300, 290) },
            _rewards = new RewardRow { Box = (0, 580, 1560, 860), MaxColumns = 3 },
            _claimButton = new GameButton { Y = ButtonsY, Size = GameButton.Large, OnClick = OnClaimRewardButtonClicked },
            _rvArea = new Element
            {
                Y = ButtonsY,
                Children =
                [
                    _continueButton = new GameButton("Continue") { Box = (-440, 0, 800, 290), OnClick = OnClaimRewardButtonClicked },
                    _rvButton = new RVButton("More") { Box = (440, 0, 800, 290), Children = [_rvsLeftBadge] },
                ],
            },
            _useSkipItsButton = new UseSkipItsButton { Position = new(440, ButtonsY - 280) },
        ];
    }

    private void DressAs(ChestTypes chestType)
    {
        (_title.Text, _title.Color) = chestType switch
        {
            ChestTypes.ReachLevel => ("Level Chest", Palette.Blue),
            ChestTypes.CollectStar => ("Star Chest", Palette.Purple),
            ChestTypes.BattlePassFree => ("Free Chest", Palette.Teal),
            _ => ("Premium Chest", Palette.Orange),
        };
        // The loop below never ends by itself, so one left by an earlier Setup has to go before
        // another starts on the same scale.
        RestChest();
        _chestImage.ScaleTo(new Vector2(0.97f, 1.05f), 0.6f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo).Unscaled();
    }

    private void PlayOpening()
    {
        // Without this the breathing loop would go on driving the scale that the punch animates.
        RestChest();
        _chestImage.PunchScale(0.18f, 0.5f, vibrato: 6).Unscaled();
        Controllers.AudioController.PlayRewardSound();
    }

    private void RestChest()
    {
        // Killed before the reset, as a tween still running would overwrite the scale again.
        _chestImage.KillTweens();
        _chestImage.Scale = 1;
    }
}
