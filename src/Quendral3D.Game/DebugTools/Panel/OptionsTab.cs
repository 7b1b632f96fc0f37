/*
 * Builds a heading for each category and a row for each option, and keeps the editors in step with
 * the options through _readers: whichever method makes an editor also adds a delegate that copies
 * the option's current value into it. Refresh runs these delegates. Edits go the other way,
 * through Perform, which hands the write to the DebugPanel and then refreshes. While
 * ControllerManager has no instance, a waiting text takes the list's place and no reader runs.
 */
using System.Globalization;

namespace Quendral3D.Game.DebugTools;

/// <summary>The options by category. Every field is read again after each action, and once a second.</summary>
public sealed class OptionsTab : Element
{
    private const float RowWidth = DebugPanel.PageWidth, RowHeight = 170, EditorWidth = 760, Inset = 40;
    private const double RefreshSeconds = 1;

    private readonly DebugPanel _panel;
    private readonly ScrollView _list;
    private readonly BodyText _waiting = new("The game is still starting.") { Anchor = Anchor.Fill };
    private readonly List<Action> _readers = [];
    private double _refreshAt;

    public OptionsTab(DebugOptions options, DebugPanel panel)
    {
        _panel = panel;
        // The spread runs the lazy query here, once. Enumerating it again would make a second set
        // of editors and add their readers to _readers as well.
        Node[] rows = [.. options.Categories.SelectMany(category => category.Options.Select(RowOf).Prepend(Heading(category.Title)))];
        _list = new ScrollView(new Column { Spacing = 18, Padding = (0, 30), Children = rows }) { Anchor = Anchor.Fill };
        Children = [_list, _waiting];
        options.PropertyChanged += _ => Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        // The "is" binds tighter than "!=", so the second test asks whether the list's visibility
        // disagrees with the presence of a ControllerManager. The swap between list and waiting
        // text thus needn't wait for the timer.
        if (Time.Unscaled >= _refreshAt || _list.Active != ControllerManager.Instance is not null)
            Refresh();
    }

    private static Element Heading(string title) =>
        new BodyText(title, TextSize.Body)
        {
            Size = new(RowWidth - Inset, RowHeight),
            Align = TextAlign.Left,
            VerticalAlign = VerticalAlign.Bottom,
        };

    /// <summary>
    /// The editor must come with its size set, because the label gets what is left of the row: an
    /// editor 760 wide leaves RowWidth less 840, which is 760 and two insets of 40.
    /// </summary>
    private static Well Labelled(DebugOption option, Element editor)
    {
        (editor.Name, editor.Anchor, editor.Pivot, editor.X) = (option.Label, Anchor.Right, new Vector2(1, 0.5f), -Inset / 2);
        var label = new BodyText(option.Label, TextSize.Caption)
        {
            Anchor = Anchor.Left,
            Pivot = new(0, 0.5f),
            Box = (Inset, 0, RowWidth - editor.Width - 2 * Inset, RowHeight),
            Align = TextAlign.Left,
        };
        return new Well { Size = new(RowWidth, RowHeight), Children = [label, editor] };
    }

    private void Refresh()
    {
        // Any refresh, whatever caused it, puts off the next timed one by a full second.
        _refreshAt = Time.Unscaled + RefreshSeconds;
        _waiting.Active = ControllerManager.Instance is null;
        _list.Active = !_waiting.Active;
        if (_list.Active)
            _readers.ForEach(read => read());
    }

    /// <summary>
    /// Reads all rows again and not just this option's, since an action may change what other
    /// options return.
    /// </summary>
    private void Perform(DebugOption option, Action action)
    {
        _panel.Perform(option, action);
        Refresh();
    }

    /// <summary>
    /// The order of the arms matters: a text option with a Write must be caught before the plain
    /// TextOption arm, which would make it read-only. The last arm casts, so a new kind of option
    /// needs an arm of its own or it throws here.
    /// </summary>
    private Element RowOf(DebugOption option) => option switch
    {
        ButtonOption button => ButtonOf(button),
        SwitchOption toggle => Labelled(option, SwitchOf(toggle)),
        NumberOption number => Labelled(option, FieldOf(() => $"{number.Read()}", text => Commit(number, text))),
        TextOption { Write: { } write } text => Labelled(option, FieldOf(text.Read, typed => Perform(option, () => write(typed)))),
        TextOption text => Labelled(option, ReadOutOf(text)),
        _ => Labelled(option, ChooserOf((ChoiceOption)option)),
    };

    private GameButton ButtonOf(ButtonOption option) => new(option.Label, Palette.Blue)
    {
        Name = option.Label,
        Size = new(RowWidth, RowHeight),
        PressedScale = 0.97f,
        OnClick = () => Press(option),
        Sound = ClickSound.Quiet,
    };

    private void Press(ButtonOption option)
    {
        // A hindrance is a message that stops the press: it is shown and the action doesn't run.
        // No delegate, or one that returns null, lets the press through.
        if (option.Hindrance?.Invoke() is { } hindrance)
        {
            _panel.Say(hindrance);
            return;
        }

        Perform(option, option.Press);
        if (option.ClosesConsole)
            _panel.Close();
    }

    private Switch SwitchOf(SwitchOption option)
    {
        var toggle = new Switch { Size = new(260, 130), OnValueChanged = isOn => Perform(option, () => option.Write(isOn)) };
        _readers.Add(() => toggle.IsOn = option.Read());
        return toggle;
    }

    /// <summary>
    /// Connects a field to an option by two delegates: read supplies the text while nobody is
    /// typing, and commit takes the text when editing ends.
    /// </summary>
    private TextField FieldOf(Func<string> read, Action<string> commit)
    {
        var field = new TextField { Size = new(EditorWidth, 140), Padding = new(36, 14), FontSize = TextSize.Caption };
        // Enter or a press elsewhere keeps the edit, so a number typed before pressing an option's button counts; Escape drops it.
        field.OnEndEdit = text =>
        {
            // Makes the next Update refresh, so that after Escape or a rejected number the field
            // soon returns to the option's value. A commit that gets as far as Perform refreshes
            // at once and sets the timer anew.
            _refreshAt = 0;
            if (!Input.WasPressed(Key.Escape))
                commit(text);
        };
        _readers.Add(() =>
        {
            // Without this test the refresh each second would overwrite what is being typed.
            if (!field.IsFocused)
                field.Text = read();
        });
        return field;
    }

    private BodyText ReadOutOf(TextOption option)
    {
        var value = new BodyText("", TextSize.Caption) { Size = new(EditorWidth + 100, RowHeight), Wrap = false };
        _readers.Add(() => value.Text = option.Read());
        return value;
    }

    private GameButton ChooserOf(ChoiceOption option)
    {
        var button = new GameButton("", Palette.Purple) { Size = new(EditorWidth, 140), Sound = ClickSound.Quiet };
        // The callback runs only on a pick, after the picker has been told to go.
        button.OnClick = () => _panel.Pick(option, name => Perform(option, () => option.Write(name)));
        _readers.Add(() => button.Text = option.Read());
        return button;
    }

    private void Commit(NumberOption option, string text)
    {
        // Spaces around the number and a leading sign are accepted, so " -5 " counts. An empty
        // text, "1.5", "1,000" or a number beyond the range of an int writes nothing and shows the
        // message.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            Perform(option, () => option.Write(value));
        else
            _panel.Say($"{option.Label} needs a whole number.");
    }
}
