/*
 * Show rebuilds the list of names whenever the filter's text changes, and the constructor calls it
 * once with an empty filter to fill the list. A press on a row goes to Choose, which removes the
 * panel and hands the name to the callback. The close button and the back key remove the panel
 * without calling back, so the option keeps its value.
 */
namespace Quendral3D.Game.DebugTools;

/// <summary>Covers the console with the values of an enumeration, narrowed by what is typed.</summary>
public sealed class OptionPicker : Panel
{
    private const int MostRows = 60;
    private const float RowWidth = DebugPanel.PageWidth, RowHeight = 170;

    private readonly ChoiceOption _option;
    private readonly Action<string> _onPicked;
    private readonly Column _rows = new() { Spacing = 18 };
    private readonly ScrollView _list;
    private readonly BodyText _count = new("", TextSize.Small) { Box = (0, -1480, RowWidth, 120) };

    public OptionPicker(ChoiceOption option, Action<string> onPicked) : base(Palette.Purple)
    {
        (_option, _onPicked, Anchor, Size, BlocksPointer) = (option, onPicked, Anchor.Fill, Vector2.Zero, true);
        Filter = Add(new TextField("Filter") { Box = (0, 1250, RowWidth, 220), OnValueChanged = Show });
        _list = Add(new ScrollView(_rows) { Box = (0, -150, RowWidth, DebugPanel.PageHeight) });
        Add(_count);
        Add(new Ribbon(option.Label, Palette.Purple) { Anchor = Anchor.Top, Box = (0, -10, 1120, 290) });
        Add(new CloseButton { Anchor = Anchor.TopRight, Position = new(-60, -60), OnClick = Destroy, Sound = ClickSound.Quiet });
        // Comes last because Show scrolls _list, which must be set by then.
        Show("");
    }

    public TextField Filter { get; }

    protected override void OnStart() => Filter.Focus();

    protected override bool OnBackKey()
    {
        Destroy();
        return true;
    }

    private void Show(string filter)
    {
        // Read once for each rebuild, so that all rows are compared with the same value.
        string chosen = _option.Read();
        // An empty filter is contained in every name and so lets all of them through. Spaces
        // around the filter and case don't count: " red " finds "DarkRed".
        var names = _option.Names.Where(name => name.Contains(filter.Trim(), StringComparison.OrdinalIgnoreCase)).ToList();
        _rows.DestroyChildren();
        foreach (string name in names.Take(MostRows))
            _rows.Add(RowOf(name, name == chosen));
        // With 200 names of which 75 match, this reads "60 of 200 values; type to find others".
        _count.Text = $"{Math.Min(names.Count, MostRows)} of {_option.Names.Count} values"
            + (names.Count > MostRows ? "; type to find others" : "");
        _list.SnapTo(0);
    }

    private GameButton RowOf(string name, bool isChosen) =>
        new(name, isChosen ? Palette.Green : Palette.Blue) { Size = new(RowWidth, RowHeight), OnClick = () => Choose(name), Sound = ClickSound.Quiet };

    private void Choose(string name)
    {
        Destroy();
        _onPicked(name);
    }
}
