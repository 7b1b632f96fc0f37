/*
 * Lays out the help page with its two ways on: the help centre opens the FAQs and the other button
 * a conversation. Both handlers go through HelpshiftController, which uploads the support log
 * first, and neither closes this popup.
 */
namespace Quendral3D.Game.Services;

public sealed partial class HelpAndSupportPopup
{
    public HelpAndSupportPopup() => Interior =
    [
        new Dialog("Help & Support", height: 1960, OnCloseButtonClicked)
        {
            Children =
            [
                new Rays { Box = (0, 520, 760, 760) },
                new Picture("icons/help") { Box = (0, 520, 420, 420) },
                new BodyText("Find an answer, or tell us what went wrong.") { Box = (0, 110, 1300, 290) },
                new GameButton("Help Center", Palette.Blue, "glyphs/question")
                {
                    Box = (0, -260, 1200, 290),
                    OnClick = OnHelpCenterClicked,
                },
                new GameButton("Write to Us", icon: "glyphs/mail") { Box = (0, -620, 1200, 290), OnClick = OnRequestsClicked },
            ],
        },
    ];
}
