/*
 * Builds the announcement's dialog from three sticker pictures, two texts and a single button,
 * which leads to OnButtonClicked.
 */
namespace Quendral3D.Game.Social;

public sealed partial class ProfileAnnouncementPopup
{
    /// <summary>
    /// No close handler is given, because only the button marks the profile as seen; a second way
    /// out would leave that mark unset.
    /// </summary>
    public ProfileAnnouncementPopup() => Interior =
    [
        new Dialog("Your Profile", height: 2000, onClose: null, Palette.Purple)
        {
            Children =
            [
                new HeroPicture("stickers/fox", size: 560) { Y = 430 },
                new Picture("stickers/panda") { Box = (-480, 330, 360, 360), Rotation = 12 },
                new Picture("stickers/rocket") { Box = (480, 330, 360, 360), Rotation = -12 },
                new BodyText("Make it yours!", TextSize.Heading) { Box = (0, -20, 1440, 170), Weight = FontWeight.ExtraBold },
                new BodyText("Choose a sticker, pick a name and follow your statistics.") { Box = (0, -260, 1440, 300) },
                new GameButton("Open Profile") { Anchor = Anchor.Bottom, Y = 330, Size = GameButton.Large, OnClick = OnButtonClicked },
            ],
        },
    ];
}
