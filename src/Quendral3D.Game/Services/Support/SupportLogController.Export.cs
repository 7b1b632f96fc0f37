using System.Globalization;

namespace Quendral3D.Game.Services;

public sealed partial class SupportLogController
{
    private const string Base64FileName = "support64.log";
    private const float BigSpenderDollars = 10;
    private const int VeteranLevel = 500;
    private const int MasterLevel = 2000;

    private static UserController User => Controllers.UserController;

    /// <summary>The lines about the device and the player with which a log or a mail begins.</summary>
    public static string DescribePlayer() =>
        $"Model: {DeviceInfo.Model}\n\nOS: {DeviceInfo.OperatingSystem}\n\nGame: {DeviceInfo.ProductName}\n\n"
        + $"Id: {User.GetUserId()}\n\nUsername: {User.GetNickname()}\n\nLevel: {User.GetUserLevel()}\n\n";

    /// <summary>Writes the log with its header in Base64, the form in which it leaves the device, and returns that file's path.</summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    public string GetBase64ProgressData()
    {
        SaveLog();
        string log = File.Exists(GetProgressDataPath()) ? File.ReadAllText(GetProgressDataPath()) : "";
        string path = DataFolder.PathOf(Base64FileName);
        PrivateFile.Replace(path, CommonUtil.ConvertStringToBase64(Header() + log));
        return path;
    }

    /// <summary>The codes by which the help desk sorts a player's mail.</summary>
    public string GetTagString() =>
        "#quendral"
        + (User.GetIsPayer() ? "#g9r3u" : "")
        + (User.GetTotalPaymentAmount() >= BigSpenderDollars ? "#grgrgr" : "")
        + User.GetUserLevel() switch { > MasterLevel => "#h5erw", > VeteranLevel => "#t8ghd", _ => "" }
        + "#a2nd3";

    /// <summary>Answers with the log's download link, which is empty when the upload failed.</summary>
    public void UploadLog(Action<string> onComplete) => Controllers.NetworkController.SendSupportLogRequest(
        File.ReadAllText(GetBase64ProgressData()), reply => onComplete(reply.downloadURL));

    private static string Header()
    {
        var clock = Controllers.TimeController;
        var updated = clock.TimeStampToUniversalDateTime(Prefs.GetInt("LastUpdateTimestamp", clock.GetServerUTCTimestamp()));
        return DescribePlayer() + string.Create(CultureInfo.InvariantCulture,
            $"ATT Status: {ConsentStatus()}\n\nUpdate Date: {updated:D}\n\nUpdate Time: {updated:T}\n\n")
            + $"Version: {Outside.Version}\n\n________\n";
    }

    private static ATTStatus ConsentStatus()
    {
        if (Controllers.IosSupportController.ShouldRequestAuthorizationTracking())
            return Controllers.IosSupportController.GetCurrentAttStatus();
        var session = Controllers.SessionDataController;
        return session.IsAdIdInvalid(session.AdvertisingIdentifier) ? ATTStatus.NotDetermined : ATTStatus.Authorized;
    }
}
