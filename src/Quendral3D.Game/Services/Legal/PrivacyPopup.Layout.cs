/*
 * Builds the privacy popup's interior in its constructor: a dialog with two page buttons and the
 * version line. A tap on a page button goes through TextLinkController.Open to the browser.
 */
namespace Quendral3D.Game.Services;

public sealed partial class PrivacyPopup
{
    public PrivacyPopup() => Interior =
    [
        new Dialog("Privacy", height: 1860, OnCloseButtonClicked)
        {
            Children =
            [
                new Rays { Box = (0, 450, 760, 760) },
                new Picture("icons/lock") { Box = (0, 450, 420, 420) },
                PageButton("Privacy Policy", "glyphs/shield", TextLinkController.Privacy, y: -10),
                PageButton("Terms of Service", "glyphs/info", TextLinkController.Terms, y: -370),
                new BodyText("Game Version: " + Outside.Version, TextSize.Caption) { Box = (0, -680, 1300, 130) },
            ],
        },
    ];

    /// <summary>
    /// The page must be TextLinkController.Terms or Privacy, as Open ignores other ids and the tap
    /// would do nothing.
    /// </summary>
    private static GameButton PageButton(string text, Sprite icon, string page, float y) =>
        new(text, Palette.Blue, icon) { Box = (0, y, 1280, 290), OnClick = () => TextLinkController.Open(page), Sound = ClickSound.Quiet };
}
