/*
 * Shows a text field over a full-screen button and hands the typed text to the callback given to
 * the constructor. Submitting the field and clicking Send both end in Done, which closes the layer
 * and passes on text that is not blank. A click outside the card, the back key or Escape destroys
 * the layer without sending.
 */
using System.Text.RegularExpressions;

namespace Quendral3D.Game.Teams;

/// <summary>The field in which a chat message is typed. It covers the screen, so that a click outside cancels and does no more.</summary>
public sealed partial class ChatKeyboard : FineLayer
{
    private readonly Action<string> _onSend;
    private readonly TextField _input = new("Say something nice")
    {
        Box = (-240, 10, 1340, 300),
        FontSize = TextSize.Caption,
        Multiline = true,
        CharacterLimit = ChatWire.MaxTextLength,
    };

    public ChatKeyboard(Action<string> onSend)
    {
        (_onSend, _input.OnSubmit, _input.OnEndEdit) = (onSend, _ => Done(), _ => CancelOnEscape());
        Children =
        [
            new Button { Anchor = Anchor.Fill, PressedScale = 1, OnClick = Destroy },
            new Card(Palette.Blue)
            {
                Anchor = Anchor.Bottom,
                Box = (0, 1020, 1920, 400),
                BlocksPointer = true,
                Children = [_input, new GameButton("Send") { Box = (690, 10, 440, 220), OnClick = Done, Sound = ClickSound.Quiet }],
            },
        ];
    }

    protected override void OnCreate() => _input.Focus();

    protected override bool OnBackKey()
    {
        Destroy();
        return true;
    }

    /// <summary>
    /// Covers digits and punctuation of the script too, such as U+0663 and U+060C; spaces between
    /// removed letters stay.
    /// </summary>
    [GeneratedRegex(@"[\u0600-\u06FF\u0750-\u077F\uFB50-\uFBC1\uFBD3-\uFD3F\uFD50-\uFD8F\uFE70-\uFEFC\uFDF0-\uFDFD]")]
    private static partial Regex ArabicScript();

    // A focused field takes the back key for itself.
    private void CancelOnEscape()
    {
        // Editing can end for other reasons than Escape, and those must leave the layer open.
        if (Input.WasPressed(Key.Escape))
            Destroy();
    }

    private void Done()
    {
        Destroy();
        if (!string.IsNullOrWhiteSpace(_input.Text))
            _onSend(ArabicScript().Replace(_input.Text, ""));
    }
}
