namespace Quendral3D.Platform;

/// <summary>Hands a mail to the device.</summary>
public interface IMailService
{
    /// <summary>Returns where the player finds the mail, or null when it could not be made.</summary>
    string? Send(string address, string subject, string body, string? attachmentPath = null);
}
