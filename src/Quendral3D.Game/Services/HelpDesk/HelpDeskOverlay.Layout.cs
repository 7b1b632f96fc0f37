/*
 * Lays out the support window as two pages in one dialog: questions that fold open, and a
 * conversation with a message field. The constructor builds both pages, reading the questions from
 * their file, but chooses neither. The caller therefore follows it with ShowFAQs or
 * ShowConversation, which activates one page and deactivates the other. The list, field and status
 * line are kept in fields because Send reads or changes them.
 */
namespace Quendral3D.Game.Services;

public sealed partial class HelpDeskOverlay
{
    private const float RowWidth = 1560;
    private const string Welcome = "Tell us what happened. Your ticket stays on this computer: it is saved as a file, together with "
        + "a link to the game's log, and nobody will reply here. You can pass the file on yourself.";

    private readonly Element _faqPage;
    private readonly Element _conversationPage;
    private readonly ScrollView _messages;
    private readonly TextField _messageField;
    private readonly BodyText _status;

    /// <summary>
    /// Opening the window writes nothing to disk; the ticket is saved when Send adds a message to
    /// it.
    /// </summary>
    public HelpDeskOverlay(Ticket ticket) : base("Support", height: 3200)
    {
        _ticket = ticket;
        _faqPage = Window.Add(new Element
        {
            Anchor = Anchor.Fill,
            Children =
            [
                List([.. ReadFaqs().Select(faq => Faq(faq.Question, faq.Answer))]),
                new GameButton("Write to Us", icon: "glyphs/mail")
                {
                    Anchor = Anchor.Bottom,
                    Box = (0, 290, 1000, 250),
                    OnClick = ShowConversation,
                    Sound = ClickSound.Quiet,
                },
            ],
        });
        // Submitting the field and pressing the button both end in Send. The button leaves its
        // sound to the handler, since Send clicks for a message that is not empty and stays silent
        // otherwise.
        _conversationPage = Window.Add(new Element
        {
            Anchor = Anchor.Fill,
            Children =
            [
                _messages = List([new Paragraph(Welcome, Styles.Well(Palette.Sand), RowWidth)]),
                _status = new BodyText("", TextSize.Caption) { Anchor = Anchor.Bottom, Box = (0, 515, RowWidth, 200) },
                _messageField = new TextField("Type your message")
                {
                    Anchor = Anchor.Bottom,
                    Box = (-135, 280, 1290, 220),
                    CharacterLimit = MaxMessageLength,
                    OnSubmit = _ => Send(),
                },
                new IconButton("glyphs/send", Palette.Green)
                {
                    Name = "Send",
                    Anchor = Anchor.Bottom,
                    Box = (660, 280, 230, 230),
                    OnClick = Send,
                    Sound = ClickSound.ByHandler,
                },
            ],
        });
    }

    /// <summary>
    /// The list is 720 units shorter than its page and sits 140 above the centre, which leaves 360
    /// + 140 = 500 units free below and 220 above. The "Write to Us" button, reaching up to 290 +
    /// 125 = 415, fits below it.
    /// </summary>
    private static ScrollView List(Node[] rows) =>
        new(new Column { Spacing = 36, Padding = (20, 20), Children = rows }) { Anchor = Anchor.Fill, Box = (0, 140, -240, -720) };

    /// <summary>
    /// 200 units narrower and shifted by 100, so its right edge, 100 + 680 = 780, lines up with
    /// that of the full-width rows and the indent is all on the left.
    /// </summary>
    private static Paragraph OwnMessage(string text) => new(text, Styles.Card(Palette.Blue.Lighten(0.7f)), RowWidth - 200) { X = 100 };

    private static Column Faq(string question, string answer)
    {
        var arrow = new Picture("glyphs/arrow-down") { Anchor = Anchor.Right, Box = (-100, 8, 80, 80), Tint = Palette.Ink };
        var body = new Paragraph(answer, Styles.Well(Palette.Sand), RowWidth - 60) { Active = false };
        // The right side of the assignment is evaluated first, so the rotation follows the old
        // state: a closed answer opens and its arrow turns to 180.
        var header = new Button
        {
            Size = new(RowWidth, 200),
            PressedScale = 0.98f,
            OnClick = () => (body.Active, arrow.Rotation) = (!body.Active, body.Active ? 0 : 180),
            Children =
            [
                new Card { Anchor = Anchor.Fill },
                new BodyText(question, TextSize.Caption) { Box = (-60, 8, 1320, 150), Align = TextAlign.Left, Wrap = false },
                arrow,
            ],
        };
        return new Column { Width = RowWidth, Spacing = 16, Children = [header, body] };
    }

    /// <summary>A text on a box that grows with it.</summary>
    private sealed class Paragraph : Shape
    {
        private readonly BodyText _label;

        public Paragraph(string text, ShapeStyle style, float width) : base(style)
        {
            Width = width;
            _label = Add(new BodyText(text, TextSize.Caption)
            {
                Width = width - 120,
                Align = TextAlign.Left,
                FitHeight = true,
                Plain = true,
            });
        }

        /// <summary>
        /// Set here rather than in the constructor because the label's height follows from its
        /// text; a label 300 high gives a box of 410.
        /// </summary>
        protected override void Arrange() => Height = _label.Height + 110;
    }
}
