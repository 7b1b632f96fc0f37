/*
 * Lays out a window with fixed texts that needs no args; its Shop button closes the popup first
 * and then triggers the store, while the dialog's own close button stops after the first of these
 * steps.
 */
namespace Quendral3D.Game.Store;

public sealed partial class NoGoldWarningPopup
{
    public NoGoldWarningPopup() => Interior =
    [
        new Dialog("Oops!", height: 1950, OnCloseButtonClicked)
        {
            Children =
            [
                new Well { Box = (0, 310, 1440, 840), Children = [new Picture("store/empty-purse") { Size = new(1040, 780) }] },
                new BodyText("Not Enough Gold!", TextSize.Heading) { Box = (0, -290, 1440, 240) },
                new GameButton("Shop", icon: "icons/shop")
                {
                    Anchor = Anchor.Bottom,
                    Y = 330,
                    Size = GameButton.Large,
                    OnClick = OnStoreButtonClicked,
                },
            ],
        },
    ];
}
