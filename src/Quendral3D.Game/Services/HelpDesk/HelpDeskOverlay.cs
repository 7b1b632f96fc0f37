namespace Quendral3D.Game.Services;

/// <summary>The help desk's window, with a page of answers and a page for writing a ticket.</summary>
public sealed partial class HelpDeskOverlay : ServiceOverlay
{
    internal const string FaqFile = "support/faqs.txt";
    private const int MaxMessageLength = 500;

    private readonly Ticket _ticket;

    public void ShowFAQs() => (Window.Title, _faqPage.Active, _conversationPage.Active) = ("Help Center", true, false);

    public void ShowConversation() => (Window.Title, _faqPage.Active, _conversationPage.Active) = ("Support", false, true);

    /// <summary>Each paragraph of the file is a question on one line and its answer on the following ones.</summary>
    private static IEnumerable<(string Question, string Answer)> ReadFaqs() =>
        from paragraph in Content.ReadText(FaqFile).ReplaceLineEndings("\n").Trim().Split("\n\n")
        let lines = paragraph.Split('\n')
        select (lines[0], string.Join(' ', lines[1..]));

    private void Send()
    {
        string text = _messageField.Text.Trim();
        if (text == "")
            return;

        // An empty message is not sent, and makes no sound.
        ClickButton.PlayClick();
        if (!_ticket.TryAdd(text))
        {
            _status.Text = "The ticket could not be saved.";
            return;
        }

        _messageField.Text = "";
        _status.Text = "Your message is saved with your ticket on this computer.";
        _messages.Content.Add(OwnMessage(text));
        _messages.SnapToEnd();
    }
}
