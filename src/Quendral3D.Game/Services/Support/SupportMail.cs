using System.Text.RegularExpressions;

namespace Quendral3D.Game.Services;

/// <summary>Mails to player support.</summary>
public static partial class SupportMail
{
    public static string Address => Outside.Settings["SupportAddress"];

    /// <summary>Makes the mail and tells the player where it is, since a desktop has no mail sheet to show.</summary>
    public static void Send(string subject, string body, bool attachLog)
    {
        string notice = Write(subject, body, attachLog) is { } path
            ? $"Your mail is saved as a draft. Open it with your mail program:\n{InLines(path)}"
            : "The mail could not be saved.";
        Controllers.PopupController.ShowMessagePopup(new MessagePopupArgs(notice) { Stack = true });
    }

    /// <summary>Room to write in, above the tags by which support sorts the mail.</summary>
    public static string Body(string request = "") =>
        $"{(request == "" ? "\n" : request)}\n\n\n\n\n\n\n____________\n{Controllers.SupportLogController.GetTagString()}";

    /// <summary>A path has no blanks at which it could wrap.</summary>
    private static string InLines(string path) => string.Join('\n', PathLine().Matches(path));

    [GeneratedRegex(@".{1,26}(?:[/\\]|$)|.{1,26}")]
    private static partial Regex PathLine();

    private static string? Write(string subject, string body, bool attachLog)
    {
        try
        {
            return Outside.Mail.Send(Address, subject, body, attachLog ? Controllers.SupportLogController.GetBase64ProgressData() : null);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The support log could not be attached: {problem.Message}");
            return null;
        }
    }
}
