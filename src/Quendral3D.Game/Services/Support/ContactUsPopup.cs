namespace Quendral3D.Game.Services;

/// <summary>Starts a mail to support, on one of three topics, with the support log attached.</summary>
public sealed partial class ContactUsPopup : Popup
{
    private const string AdvertisementError = "Advertisement Error";

    public static void SendMail(string mailTitle) => SupportMail.Send(
        mailTitle, SupportMail.Body(mailTitle == AdvertisementError ? "PLEASE ATTACH A VISUAL OF THE ADVERTISEMENT CLIP/VIDEO" : ""),
        attachLog: true);
}
