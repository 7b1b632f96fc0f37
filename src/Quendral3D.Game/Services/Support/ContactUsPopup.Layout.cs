/*
 * Lays out the three support topics, each a button that starts a mail through SendMail.
 */
namespace Quendral3D.Game.Services;

public sealed partial class ContactUsPopup
{
    public ContactUsPopup() => Interior =
    [
        new Dialog("Contact Us", height: 1900, OnCloseButtonClicked)
        {
            Children =
            [
                new BodyText("What would you like to write to us about?") { Box = (0, 530, 1300, 290) },
                Topic("Feedback", "icons/chat", Palette.Green, y: 160),
                Topic("Purchase Problem", "icons/shop", Palette.Blue, y: -210),
                Topic(AdvertisementError, "icons/video", Palette.Orange, y: -580),
            ],
        },
    ];

    /// <summary>
    /// The title is both the caption and the mail's subject, and SendMail compares it with
    /// AdvertisementError to choose the body. The y values lie 370 apart, which leaves 80 between
    /// buttons 290 high.
    /// </summary>
    private static GameButton Topic(string title, Sprite icon, Color color, float y) => new(title, color, icon)
    {
        Box = (0, y, 1380, 290),
        OnClick = () => SendMail(title),
    };
}
