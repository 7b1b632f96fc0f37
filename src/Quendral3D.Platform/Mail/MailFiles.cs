/*
 * Composes a multipart MIME message as text and saves it under the next numbered name in the mail
 * folder. Send asks NumberedFiles for a path, which also deletes the oldest drafts, then fills in
 * the Compose template, with Attachment adding a second part when a path is given. A file error at
 * any of these steps, including reading the attachment, is logged and gives null.
 */
using System.Globalization;
using System.Text;

namespace Quendral3D.Platform;

/// <summary>Writes each mail as an ".eml" draft in the data folder, which any mail program opens, and keeps the latest few.</summary>
public sealed class MailFiles : IMailService
{
    public const string Folder = "mail";

    private const int MaxMails = 10;
    private const string Boundary = "=_quendral_mail_part";

    public string? Send(string address, string subject, string body, string? attachmentPath = null)
    {
        try
        {
            string path = NumberedFiles.Next(Folder, "mail", ".eml", MaxMails);
            // Mail lines end in CR LF, whatever line endings the templates and the body have.
            PrivateFile.Replace(path, Compose(address, subject, body, attachmentPath).ReplaceLineEndings("\r\n"));
            return path;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Alert($"The mail could not be saved: {problem.Message}");
            return null;
        }
    }

    /// <summary>
    /// Line breaks in the address and subject become spaces, since a break would end the header and
    /// start another. Attachment's text ends with a line break, so the closing boundary begins its
    /// own line with or without one.
    /// </summary>
    private static string Compose(string address, string subject, string body, string? attachmentPath) => $"""
        To: {address.ReplaceLineEndings(" ")}
        Subject: {subject.ReplaceLineEndings(" ")}
        Date: {Time.UtcNow.ToString("ddd, dd MMM yyyy HH:mm:ss +0000", CultureInfo.InvariantCulture)}
        X-Unsent: 1
        MIME-Version: 1.0
        Content-Type: multipart/mixed; boundary="{Boundary}"

        --{Boundary}
        Content-Type: text/plain; charset=utf-8
        Content-Transfer-Encoding: 8bit

        {body}
        {(attachmentPath is null ? "" : Attachment(attachmentPath))}--{Boundary}--

        """;

    private static string Attachment(string path) => $"""
        --{Boundary}
        Content-Type: application/octet-stream
        Content-Disposition: attachment; filename="{Path.GetFileName(path)}"
        Content-Transfer-Encoding: base64

        {Convert.ToBase64String(File.ReadAllBytes(path), Base64FormattingOptions.InsertLineBreaks)}

        """;
}
