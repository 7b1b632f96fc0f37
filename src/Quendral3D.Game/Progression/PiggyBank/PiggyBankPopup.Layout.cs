/*
 * Lays out the selling popup: a dialog with the piggy, the gold count, a bar with two marks and
 * the buy button, and a preloader over it. The texts, fill and colours that depend on the gold are
 * set later by ArrangePopup.
 */
namespace Quendral3D.Game.Progression;

public sealed partial class PiggyBankPopup
{
    private const float BarWidth = 1300;

    private static readonly Color ActiveOutline = Color.Hex(0x1e8f1e), InactiveOutline = Color.Hex(0x515e6b);

    private readonly Showcase _showcase = new(Palette.Teal) { Box = (0, 560, 1480, 940) };
    private readonly Pill _countText = new(RewardIcons.Gold) { Box = (20, 90, 560, 170) };
    private readonly ProgressBar _fill = new(Palette.Yellow) { Box = (0, -140, BarWidth, 130) };
    private readonly Label _description = new BodyText(fontSize: 80) { Box = (0, -520, 1520, 260), Wrap = false };
    private readonly Preloader _preloader = new();

    public PiggyBankPopup()
    {
        // Created before Interior, because the dialog takes it as a child.
        BuyButton = new PriceButton(ProductTypes.PiggyBank) { Y = -900, Size = GameButton.Large, OnClick = OnBuyButtonClicked };
        Interior =
        [
            new Dialog("Piggy Bank", height: 2460, OnCloseButtonClicked, Palette.Pink)
            {
                Children = [_showcase, _countText, _fill, NewMark(MinGold), NewMark(MaxGold), _description, BuyButton],
            },
            _preloader,
        ];
    }

    public PriceButton BuyButton { get; }

    /// <summary>
    /// Places a mark along the bar by its share of the capacity, measured from the bar's middle.
    /// 300 of 600 gives 0, the middle; 600 gives 0.5 * 1240 = 620, which is 30 inside the bar's
    /// right end.
    /// </summary>
    private Element NewMark(int gold) => new()
    {
        Position = new(((float)gold / MaxGold - 0.5f) * (BarWidth - 60), _fill.Y),
        Children =
        [
            new Picture(gold < MaxGold ? "rewards/gold-1" : "rewards/gold-3") { Box = (0, 10, 200, 200) },
            new Lettering($"{gold}", TextSize.Body) { Box = (0, -150, 280, 130) },
        ],
    };
}
