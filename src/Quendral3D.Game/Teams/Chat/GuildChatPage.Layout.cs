/*
 * Builds the page's elements: the scrolling rows, a header with badge, name and online count, and
 * the two buttons at the bottom. Elements that the page changes later are kept in fields, while
 * the rest live only in the tree. The list is inset by 240 above, the header's height, and by 300
 * below for the buttons.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildChatPage
{
    private readonly Picture _badge = new() { Anchor = Anchor.Left, Box = (140, 8, 190, 190) };
    private readonly Lettering _name = new(fontSize: TextSize.Body)
    {
        Anchor = Anchor.Left,
        Box = (740, 8, 960, 140),
        Align = TextAlign.Left,
        Plain = true,
    };
    private readonly Pill _onlineCount = new(null) { Anchor = Anchor.Right, Box = (-260, 8, 420, 120) };
    private readonly Column _rows = new() { Spacing = 24, Padding = (24, 24) };
    private readonly RequestHelpButton _requestButton = new() { Box = (-430, 0, 830, 240) };
    private readonly ScrollView _list;
    /// <summary>
    /// Holds both buttons, so that they are shown and hidden together.
    /// </summary>
    private readonly Element _buttons;
    /// <summary>
    /// Hangs on the canvas and not on this page, so hiding the page does not close it.
    /// </summary>
    private ChatKeyboard? _chatKeyboard;

    /// <summary>
    /// Handlers are attached here because a field initializer cannot refer to the page's own
    /// methods.
    /// </summary>
    public GuildChatPage(GuildMenuPage menuPage) : base(menuPage)
    {
        (_requestButton.OnClick, _requestButton.OnAvailable, _requestButton.Sound) =
            (OnRequestHelpButtonClicked, menuPage.ArrangeNotificationUI, ClickSound.ByHandler);
        _onlineCount.Add(new Shape(Styles.Badge(Palette.Green)) { Anchor = Anchor.Left, Box = (10, 0, 90, 90) });
        Children =
        [
            _list = ListOf(_rows, above: 240, below: 300),
            new Card(GuildLook.Frame.Lighten(0.55f))
            {
                Anchor = Anchor.TopEdge,
                Box = (0, -120, 0, 240),
                Children = [_badge, _name, _onlineCount],
            },
            _buttons = new Element
            {
                Anchor = Anchor.Bottom,
                Y = 155,
                Children =
                [
                    _requestButton,
                    new GameButton("Message", Palette.Blue, "icons/chat")
                    {
                        Box = (430, 0, 830, 240),
                        OnClick = OnChatMessageButtonClicked,
                        Sound = ClickSound.Quiet,
                    },
                ],
            },
        ];
    }
}
