/*
 * Lays out one chat message as a row whose height follows its text. The constructor unescapes and
 * measures the text, then builds the bubble around it and places the sticker beside it. From
 * OnEnable on, the age in the heading is worked out anew each second from the stored time of
 * sending.
 */
namespace Quendral3D.Game.Teams;

/// <summary>A text message in its bubble, with the sender's sticker beside it: on the right for the player's own.</summary>
public sealed class GuildUpdateChatItem : Element
{
    private const float BubbleWidth = 1380;
    /// <summary>
    /// Leaves 120 of the bubble's width free of text, which makes 1260.
    /// </summary>
    private const float TextWidth = BubbleWidth - 120;
    private const float HeightAroundText = 190;

    private readonly int _sentTimestamp;
    private readonly Label _age;

    public GuildUpdateChatItem(UpdateChatMessageDTO text, bool isSelfMessage)
    {
        _sentTimestamp = text.sentTimestamp;
        // Made before the tree because its measured height sets the row's: text 120 high gives 190
        // + 120 = 310. The unescaping undoes SendChatMessage.
        var message = new BodyText(Uri.UnescapeDataString(text.message), TextSize.Caption + 8)
        {
            Anchor = Anchor.Top,
            Pivot = new(0.5f, 1),
            Box = (0, -125, TextWidth, 0),
            Align = TextAlign.Left,
            Plain = true,
            FitHeight = true,
        };
        // Mirrors the row: the player's own sticker sits at 765 and the bubble at -35, those of
        // others at -765 and 35.
        float side = isSelfMessage ? 1 : -1;
        var sticker = Controllers.ProfileController.GetSpriteForStickerId(text.stickerId);
        (Anchor, Height) = (Anchor.TopEdge, HeightAroundText + message.PreferredSize.Y);
        Children =
        [
            new Picture(sticker) { Anchor = Anchor.Top, Box = (side * 765, -110, 180, 180), Active = sticker is not null },
            new Card(isSelfMessage ? Palette.Green.Lighten(0.65f) : Color.White)
            {
                Box = (side * -35, 0, BubbleWidth, Height),
                Children =
                [
                    Heading("you", x: -200, width: 860, TextAlign.Left, Palette.Blue.Shade(0.3f))
                        .Chain(name => ComputerMark.ShowName(name, isSelfMessage ? "" : text.senderId, isSelfMessage ? "you" : text.senderName)),
                    _age = Heading("", x: 440, width: 380, TextAlign.Right, Palette.Grey.Shade(0.25f)),
                    message,
                ],
            },
        ];
    }

    /// <summary>The time since the text was sent keeps counting while the row is shown, with the clock's second.</summary>
    protected override void OnEnable()
    {
        // Shown at once, so that the heading need not wait for the first tick.
        ShowAge();
        Run(Ticker.EverySecond(ShowAge));
    }

    private void ShowAge() => _age.Text = AgeOf(_sentTimestamp);

    private static Label Heading(string text, float x, float width, TextAlign align, Color color) =>
        new(text, TextSize.Small + 6) { Anchor = Anchor.Top, Box = (x, -75, width, 90), Align = align, Color = color, Plain = true };

    private static string AgeOf(int sentTimestamp)
    {
        int age = Controllers.TimeController.GetServerUTCTimestamp() - sentTimestamp;
        // The age stays blank without a time of sending and while the server's clock is not past
        // it: sent at 1003 and read at 1000 gives -3, so no text.
        return sentTimestamp > 0 && age > 0 ? $"{Controllers.TimeController.GetPrettyTimeText(age, false, false)} ago" : "";
    }
}
