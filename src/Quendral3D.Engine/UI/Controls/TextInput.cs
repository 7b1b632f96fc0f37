/*
 * Keeps a text and a caret index, and shows them through a clipped window that holds a
 * placeholder, a label and a caret bar. While the field has the focus, Update feeds typed
 * characters and editing keys into Insert and Remove, which change the text and report it through
 * OnValueChanged. Arrange copies that state into the child elements, measures the text before the
 * caret and shifts the label to keep the caret in view. EndEdit gives up the focus and reports the
 * text, whereas Blur only gives up the focus.
 */
using System.Globalization;

namespace Quendral3D.Engine;

/// <summary>
/// Editable text with a caret and a placeholder, and no frame. A click focuses it; Enter, Escape or a click elsewhere ends that.
/// </summary>
public class TextInput : Element
{
    private const float BlinkSeconds = 1;
    private const float CaretWidthOfFontSize = 0.08f;

    /// <summary>
    /// Stretched over the field, with its size added to the stretch, so a padding of 8 is stored as
    /// a size of -16. Its clipping hides the text that is scrolled out.
    /// </summary>
    private readonly Element _window;
    private readonly Solid _caret;
    private string _text = "";
    /// <summary>
    /// A UTF-16 index from 0 to the length of the text, both included; the caret stands before the
    /// character at that index.
    /// </summary>
    private int _caretIndex;

    public TextInput()
    {
        BlocksPointer = true;
        Children =
        [
            _window = new Element
            {
                Anchor = Anchor.Fill,
                ClipsChildren = true,
                Children =
                [
                    PlaceholderLabel = new Label { Anchor = Anchor.Fill, Align = TextAlign.Left, Weight = FontWeight.Bold, Alpha = 0.45f },
                    TextLabel = new Label
                    {
                        Anchor = Anchor.TopLeft,
                        Pivot = new(0, 1),
                        Align = TextAlign.Left,
                        Weight = FontWeight.Bold,
                        Plain = true,
                    },
                    _caret = new Solid(Color.Black) { Anchor = Anchor.TopLeft, Active = false },
                ],
            },
        ];
    }

    /// <summary>Setting it does not call <see cref="OnValueChanged"/>.</summary>
    public string Text
    {
        get => _text;
        set => (_text, _caretIndex) = (value, value.Length);
    }

    public string Placeholder { get => PlaceholderLabel.Text; set => PlaceholderLabel.Text = value; }

    public float FontSize { get; set; } = 14;

    public Color TextColor { get; set; } = Color.Black;

    /// <summary>The room kept free at each side.</summary>
    public Vector2 Padding { get => _window.Size / -2; set => _window.Size = value * -2; }

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Which typed characters are taken; all when unset.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>Wraps the text onto more lines instead of scrolling it sideways.</summary>
    public bool Multiline { get; set; }

    public bool IsFocused { get; private set; }

    public Action<string>? OnValueChanged { get; set; }

    /// <summary>Called on Enter, after <see cref="OnEndEdit"/>.</summary>
    public Action<string>? OnSubmit { get; set; }

    /// <summary>Called whenever the player leaves the field.</summary>
    public Action<string>? OnEndEdit { get; set; }

    protected internal override bool WantsPress => true;

    private Label TextLabel { get; }

    private Label PlaceholderLabel { get; }

    /// <summary>
    /// Ends the edit of other fields first, so their OnEndEdit runs before this one has the focus.
    /// The caret goes to the end, even if the field was already focused.
    /// </summary>
    public void Focus()
    {
        foreach (var other in Scenes.FindAll<TextInput>().Where(input => input != this))
            other.EndEdit();
        IsFocused = true;
        _caretIndex = _text.Length;
    }

    /// <summary>Gives up the focus without calling <see cref="OnEndEdit"/>.</summary>
    public void Blur() => IsFocused = false;

    protected internal override void OnPointerClick(Vector2 screenPoint) => Focus();

    protected internal override bool OnBackKey() => EndEdit();

    protected override void OnDisable() => Blur();

    protected internal override void Update()
    {
        if (!IsFocused)
            return;

        foreach (char typed in Input.TypedText)
            Insert([typed]);
        HandleKeys();
        // A press that lands on the field itself keeps the focus; one on anything else ends the
        // edit.
        if (Input.Touch.Phase == TouchPhase.Began && Pointer.HitTest(Input.Touch.Position) != this)
            EndEdit();
    }

    protected override void Arrange()
    {
        var room = _window.Rect.Size;
        (TextLabel.Text, TextLabel.FontSize, TextLabel.Color, TextLabel.Wrap) = (_text, FontSize, TextColor, Multiline);
        (TextLabel.FitWidth, TextLabel.FitHeight, TextLabel.Size) = (!Multiline, Multiline, room);
        (PlaceholderLabel.FontSize, PlaceholderLabel.Color, PlaceholderLabel.Active) = (FontSize, TextColor, _text == "");
        (PlaceholderLabel.Wrap, PlaceholderLabel.VerticalAlign) = (Multiline, Multiline ? VerticalAlign.Top : VerticalAlign.Middle);
        // The label must be laid out with the new text and width first, because the measurement
        // below reuses its request with the text cut at the caret.
        TextLabel.RebuildLayout();

        var beforeCaret = TextLayout.Of(TextLabel.Layout.Request with { Text = _text[.._caretIndex] });
        // Measured from the window's top left with y upwards, so places further down are negative.
        // On several lines the caret sits half a font size above the bottom of the text before it.
        var caret = new Vector2(beforeCaret.LastLineWidth, Multiline ? FontSize / 2 - beforeCaret.Size.Y : -room.Y / 2);
        // How far the caret reaches past the right and bottom edges. In a room 100 wide at font
        // size 14, a caret at 120 gives 120 + 3.5 - 100 = 23.5, and the label moves left by that
        // much; a negative overhang moves nothing. Without focus the text returns to its start.
        var overhang = new Vector2(caret.X + FontSize / 4 - room.X, FontSize / 2 - caret.Y - room.Y);
        TextLabel.Position = !IsFocused ? default : Multiline ? new(0, Math.Max(overhang.Y, 0)) : new(-Math.Max(overhang.X, 0), 0);
        _caret.Size = new Vector2(CaretWidthOfFontSize, 1.1f) * FontSize;
        _caret.Position = TextLabel.Position + caret + new Vector2(_caret.Width, 0);
        (_caret.Tint, _caret.Active) = (TextColor, IsFocused && Time.Unscaled % BlinkSeconds < BlinkSeconds * 0.6f);
    }

    /// <summary>
    /// Handles one key a frame, the first that matches. Enter submits only if EndEdit really ended
    /// an edit, so OnSubmit stays silent when a handler has already taken the focus away.
    /// </summary>
    private void HandleKeys()
    {
        if (Input.WasPressed(Key.Backspace))
            Remove(PreviousStop(), _caretIndex);
        else if (Input.WasPressed(Key.Delete))
            Remove(_caretIndex, NextStop());
        else if (Input.WasPressed(Key.Left))
            _caretIndex = PreviousStop();
        else if (Input.WasPressed(Key.Right))
            _caretIndex = NextStop();
        else if (Input.WasPressed(Key.Home))
            _caretIndex = 0;
        else if (Input.WasPressed(Key.End))
            _caretIndex = _text.Length;
        else if (Input.WasPressed(Key.Paste))
            Insert(Clipboard.Text);
        else if (Input.WasPressed(Key.Enter) && EndEdit())
            OnSubmit?.Invoke(_text);
    }

    /// <summary>
    /// Steps over whole text elements, so a surrogate pair or a letter with its accents goes as
    /// one. After a letter and a two-char emoji, index 3 steps back to 1; at 0 the default of 0
    /// keeps the caret there.
    /// </summary>
    private int PreviousStop() => StringInfo.ParseCombiningCharacters(_text).LastOrDefault(start => start < _caretIndex);

    /// <summary>
    /// At the end of the text the next element has length 0, so the caret stays and Delete removes
    /// nothing.
    /// </summary>
    private int NextStop() => _caretIndex + StringInfo.GetNextTextElementLength(_text, _caretIndex);

    /// <summary>Puts in the characters that the field takes, as one change.</summary>
    private void Insert(ReadOnlySpan<char> characters)
    {
        // Takes reads the text and caret as they stand after each insertion, so a long paste fills
        // the field up to its limit and the rest is dropped.
        int lengthBefore = _text.Length;
        foreach (char character in characters)
        {
            if (Takes(character))
                _text = _text.Insert(_caretIndex++, character.ToString());
        }

        if (_text.Length > lengthBefore)
            OnValueChanged?.Invoke(_text);
    }

    private bool Takes(char typed)
    {
        // The first half of a surrogate pair needs room for the second, which never goes in alone.
        bool fits = CharacterLimit == 0 || _text.Length + (char.IsHighSurrogate(typed) ? 2 : 1) <= CharacterLimit;
        // Also refuses the second half when the first was turned down: with a limit of 5 and 4
        // characters present, the first needs 4 + 2 = 6, and the second then finds no partner
        // before the caret.
        bool isOrphan = char.IsLowSurrogate(typed) && !(_caretIndex > 0 && char.IsHighSurrogate(_text[_caretIndex - 1]));
        // Control characters are dropped, so pasted line breaks vanish, even in a multiline field.
        return fits && !isOrphan && !char.IsControl(typed) && Accepts?.Invoke(typed) != false;
    }

    /// <summary>
    /// Needs from &lt;= to. The caret lands where the gap closes, which for Delete is where it
    /// already was.
    /// </summary>
    private void Remove(int from, int to)
    {
        if (from == to)
            return;

        _text = _text[..from] + _text[to..];
        _caretIndex = from;
        OnValueChanged?.Invoke(_text);
    }

    private bool EndEdit()
    {
        if (!IsFocused)
            return false;

        // The focus goes before the callback, so a handler may focus the field again, and a nested
        // call returns false instead of reporting twice.
        Blur();
        OnEndEdit?.Invoke(_text);
        return true;
    }
}
