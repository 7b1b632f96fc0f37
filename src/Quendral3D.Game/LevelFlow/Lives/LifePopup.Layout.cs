/*
 * Builds the popup's dialog: the life count with its timer on top, then a card for one life by
 * video and a card for a refill by gold. Amounts, prices and the title are left open here and
 * filled in when the popup is arranged. The gold card can be hidden, and the dialog's height
 * changes with it.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed partial class LifePopup
{
    /// <summary>
    /// The difference of 400 is the step between the two option cards, from -1120 to -1520, so
    /// hiding the lower card removes just its space.
    /// </summary>
    private const float ShortHeight = 1480, TallHeight = 1880;

    private readonly Dialog _dialog;
    private readonly Label _amountText = new Lettering { Box = (0, 20, 330, 270), OutlineColor = Palette.Red.Shade(0.75f) };
    private readonly Pill _nextLifeTimer = new("icons/clock") { Box = (330, -80, 600, 170) };
    private readonly RVButton _videoButton = new("Free");
    private readonly GameButton _goldButton = new(icon: "icons/gold") { Name = "Refill" };
    private readonly RewardTile _refillAmount = new("icons/life");
    private readonly Element _goldOption;
    private readonly UseSkipItsButton _skipItsToggle = new() { Anchor = Anchor.Bottom, Y = 0 };

    public LifePopup()
    {
        _goldButton.OnClick = OnGoldButtonClicked;
        // The dialog and the gold card are assigned while the tree is being built, because
        // ShowGoldOption needs both later.
        Interior =
        [
            _dialog = new Dialog("", TallHeight, OnCloseButtonClicked)
            {
                Children =
                [
                    new Well
                    {
                        Anchor = Anchor.Top,
                        Box = (0, -570, 1460, 620),
                        Children =
                        [
                            new Picture("icons/life") { Box = (-390, 0, 540, 540), Children = [_amountText] },
                            new BodyText("Next life in") { Box = (310, 110, 700, 140) },
                            _nextLifeTimer,
                        ],
                    },
                    Option(-1120, "One life", new RewardTile("icons/life", "+1"), _videoButton),
                    _goldOption = Option(-1520, "Refill", _refillAmount, _goldButton),
                    _skipItsToggle,
                ],
            },
        ];
    }

    /// <summary>
    /// Places the tile and the button it is given, so callers create them without a box. Both cards
    /// thereby share one layout and differ only in height, caption and contents.
    /// </summary>
    private static Card Option(float y, string caption, RewardTile lives, Element button)
    {
        lives.Box = (-550, 10, 280, 280);
        button.Box = (400, 8, 560, 240);
        var text = new BodyText(caption) { Box = (-140, 10, 470, 150) };
        return new Card(Palette.Cream.Lighten(0.5f)) { Anchor = Anchor.Top, Box = (0, y, 1460, 360), Children = [lives, text, button] };
    }

    /// <summary>
    /// Visibility and height change together; otherwise the dialog would keep an empty gap or be
    /// too short for the card.
    /// </summary>
    private void ShowGoldOption(bool isShown) => (_goldOption.Active, _dialog.Height) = (isShown, isShown ? TallHeight : ShortHeight);
}
