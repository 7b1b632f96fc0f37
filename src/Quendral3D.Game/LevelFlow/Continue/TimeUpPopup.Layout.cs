/*
 * Builds the popup's controls once, in the constructor; the other half of the class fills and
 * switches them for each offer. The dialog holds the reason for the loss, the warning that covers
 * it, and the two ways to continue. Below it lies a card with free gold, which starts hidden and
 * appears only for a player who cannot afford the gold price. Prices and rewards on the labels
 * come from the same constants that the handlers charge and pay.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed partial class TimeUpPopup
{
    private static readonly CoinFlightStyle Coins = new(CoinSize: 90, PeakScale: 0.52f, EndScale: 0.35f, Scatter: 8, LabelRise: 25)
    {
        LeadSeconds = 0.1f,
        WaitsInRealTime = true,
        AlwaysFiveCoins = true,
    };

    private readonly Dialog _dialog;
    private readonly GoldCounter _goldCounter = new(Coins, "N0") { Box = (20, 1500, 620, 160) };
    private readonly Picture _reasonPicture = new() { Box = (0, 130, 1100, 640) };
    /// <summary>
    /// Carries text only when time ran out; ShowReason blanks it for the other reason.
    /// </summary>
    private readonly Label _bonusText = new Lettering(fontSize: 200) { Box = (370, -70, 520, 260), Color = Palette.Yellow, Rotation = 8 };
    private readonly Label _reasonText = new BodyText(fontSize: 104) { Box = (0, -360, 1340, 280) };
    /// <summary>
    /// VideoWindow drives the fill from full to empty as the offer runs out.
    /// </summary>
    private readonly Picture _videoTimer =
        new("outcome/timer") { Anchor = Anchor.Fill, Size = new(-26), FillMethod = FillMethod.Clockwise };
    private readonly RVButton _videoButton = new("Free") { Name = "VideoContinue", Size = new(620, 300) };
    private readonly RVButton _freeGoldButton = new("Get") { Name = "FreeGold", Box = (460, 8, 500, 220) };
    private readonly RewardedVideoLimitUI _freeGoldLimit = new() { Position = new(-20) };
    /// <summary>
    /// Takes nearly the same place as the free gold button. ArrangeFreeGold shows exactly one of
    /// the two, so they do not overlap.
    /// </summary>
    private readonly Pill _freeGoldTimer = new("icons/clock") { Box = (470, 8, 480, 140) };
    /// <summary>
    /// One switch serves both video buttons, and it shows only while at least one of them can be
    /// seen.
    /// </summary>
    private readonly UseSkipItsButton _skipItsToggle = new() { Anchor = Anchor.Bottom, Y = 0 };
    private readonly Element _bottomPanel;

    public TimeUpPopup()
    {
        var goldButton = new GameButton($"{GoldPrice}", icon: "icons/gold")
        {
            Name = "GoldContinue",
            Size = new(760, 300),
            OnClick = OnRetryWithGoldClicked,
        };
        // As a child of the button, the limit disappears together with it when the timer takes
        // over.
        _freeGoldButton.Add(_freeGoldLimit);
        _videoButton.Add(new Shape(Styles.Badge(Palette.Navy))
        {
            Anchor = Anchor.TopRight,
            Box = (-30, -20, 150, 150),
            Children = [_videoTimer],
        });
        // The dialog gets OnGiveUpButtonClicked, not OnCloseButtonClicked, which is empty here and
        // would leave the player no way to give up.
        Interior =
        [
            _dialog = new Dialog("", height: 2060, OnGiveUpButtonClicked, Palette.Purple)
            {
                Y = 200,
                Children =
                [
                    new Well
                    {
                        Box = (0, 250, 1460, 1040),
                        Children = [new Rays { Box = (0, 130, 760, 760) }, _reasonPicture, _bonusText, _reasonText],
                    },
                    Warning,
                    new BodyText("Keep playing?", TextSize.Heading) { Box = (0, -400, 1300, 170) },
                    new Row { Anchor = Anchor.Bottom, Box = (0, 340, 0, 300), Spacing = 60, Children = [_videoButton, goldButton] },
                    _skipItsToggle,
                ],
            },
            _bottomPanel = new Card
            {
                Box = (0, -1170, 1560, 380),
                Active = false,
                Children =
                [
                    new RewardTile("rewards/gold-1", $"+{FreeGoldReward}") { Box = (-590, 10, 310, 310) },
                    new BodyText("Free Gold") { Box = (-130, 10, 560, 130) },
                    _freeGoldButton,
                    _freeGoldTimer,
                ],
            },
            _goldCounter,
        ];
    }

    /// <summary>Covers the offer's picture once the player tries to give up.</summary>
    public LossWarning Warning { get; } = new() { Y = 250, Active = false };

    /// <summary>
    /// Sets title, picture, bonus and text together, so nothing of another reason remains. With a
    /// reward of 60, a loss by time reads "+60" and "Play on for 60 more seconds!".
    /// </summary>
    private void ShowReason(bool isTimeOver)
    {
        (_dialog.Title, _reasonPicture.Sprite, _bonusText.Text, _reasonText.Text) = isTimeOver
            ? ("Time is Up!", "outcome/alarm-clock", $"+{ExtraSecondsReward}", $"Play on for {ExtraSecondsReward}\nmore seconds!")
            : ("Out of Boxes!", "outcome/full-tray", "", "Send the items in your\nboxes back to the pile!");
    }
}
