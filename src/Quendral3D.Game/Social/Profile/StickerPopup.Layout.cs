/*
 * Builds the popup's frame: a card that presents the selected sticker, a scrolling well with the
 * grid of tiles, and the equip button or the equipped text below. The picture, the texts and the
 * grid start empty; Init fills the grid and SetupForSelectedSticker the card.
 */
namespace Quendral3D.Game.Social;

public sealed partial class StickerPopup
{
    // Five to a row: the twelve shipped stickers and the flag then end on a row of three, where four left the flag alone.
    private readonly Grid _content = new(columns: 5, cellSize: new(272)) { Spacing = new(20) };
    private readonly HeroPicture _preview = new(null, size: 380) { X = -500 };
    private readonly Label _nameText = new Lettering(fontSize: TextSize.Heading) { Box = (240, 120, 940, 160), Align = TextAlign.Left };
    private readonly Label _descriptionText =
        new Lettering(fontSize: TextSize.Caption) { Box = (240, -80, 940, 230), Align = TextAlign.Left, Wrap = true };

    /// <summary>
    /// Stands 290 up from the bottom, the same place as the equip button, so RefreshUI shows just
    /// one of the two.
    /// </summary>
    private readonly Label _equippedText = new BodyText("<sprite=icons/check> Equipped", TextSize.Heading)
    {
        Anchor = Anchor.Bottom,
        Box = (0, 290, 1200, 200),
    };

    /// <summary>
    /// Made in the constructor, because a field initializer cannot refer to the instance method
    /// that handles its click.
    /// </summary>
    private readonly GameButton _equipButton;

    /// <summary>
    /// The grid is 5 × 272 + 4 × 20 = 1440 wide and the well 1530, so wider cells or gaps need a
    /// wider well.
    /// </summary>
    public StickerPopup() => Interior =
    [
        new Dialog("Stickers", height: 2450, OnCloseButtonClicked, Palette.Pink)
        {
            Children =
            [
                new Card(Palette.Purple)
                {
                    Anchor = Anchor.Top,
                    Box = (0, -510, 1530, 540),
                    ClipsChildren = true,
                    Children = [_preview, _nameText, _descriptionText],
                },
                new Well
                {
                    Anchor = Anchor.Top,
                    Box = (0, -1395, 1530, 1150),
                    Children =
                        [new ScrollView(new Column { Padding = (40, 40), Children = [_content] }) { Anchor = Anchor.Fill, Height = -20 }],
                },
                _equippedText,
                _equipButton = new GameButton("Equip") { Anchor = Anchor.Bottom, Y = 290, OnClick = OnEquipButtonClicked },
            ],
        },
    ];
}
