namespace Quendral3D.Game.Services;

/// <summary>Mails to player support.</summary>
public static class SupportMail
{
    public static string Address => Outside.Settings["SupportAddress"];

    /// <summary>
    /// Makes the mail and tells the player what became of it, since a desktop has no mail sheet to show. Where the draft lies is
    /// told in the README: a path means nothing to most players.
    /// </summary>
    public static void Send(string subject, string body, bool attachLog)
    {
        string notice = Write(subject, body, attachLog) is not null
            ? "Your mail to support is saved as a draft with the game's files. Send it from your mail program."
            : "The mail could not be saved.";
        Controllers.PopupController.ShowMessagePopup(new MessagePopupArgs(notice) { Stack = true });
    }

    /// <summary>Room to write in, above the tags by which support sorts the mail.</summary>
    public static string Body(string request = "") =>
        $"{(request == "" ? "\n" : request)}\n\n\n\n\n\n\n____________\n{Controllers.SupportLogController.GetTagString()}";

    private static string? Write(string subject, string body, bool attachLog)
    {
        try
        {
            return Outside.Mail.Send(Address, subject, body, attachLog ? Controllers.SupportLogController.GetBase64ProgressData() : null);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Alert($"The support log could not be attached: {problem.Message}");
            return null;
        }
    }
}
