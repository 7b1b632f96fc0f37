namespace Quendral3D.Game.DebugTools;

/// <summary>The console's panel: the options and the log, above everything else and taking all input, while the game runs on.</summary>
public sealed class DebugPanel : Canvas
{
    /// <summary>The room of a tab's page, in fine units.</summary>
    internal const float PageWidth = 1700, PageHeight = 2480;

    private readonly Dialog _window;
    private readonly BodyText _status = new("", TextSize.Small) { Box = (0, -1480, PageWidth, 150), Plain = true };

    public DebugPanel(DebugOptions options)
    {
        Order = CanvasOrder.DebugConsole;
        Element optionsTab = new OptionsTab(options, this) { Box = (0, -150, PageWidth, PageHeight) };
        Element logTab = new LogTab { Box = optionsTab.Box, Active = false };
        var tabs = new Tabs("Options", "Log")
        {
            Box = (0, 1250, PageWidth, 220),
            OnSelected = index => (optionsTab.Active, logTab.Active) = (index == 0, index == 1),
            Sound = ClickSound.Quiet,
        };
        _window = new Dialog("Debug Console", 3320, Close, Palette.Teal)
        {
            Width = 1880,
            Y = -50,
            Children = [tabs, optionsTab, logTab, _status],
            CloseButton = { Sound = ClickSound.Quiet },
        };
        Children = [new Solid(Color.Black.WithAlpha(0.6f)) { BlocksPointer = true }, new FineLayer { Children = [_window] }];
    }

    public void Close() => Active = false;

    /// <summary>Puts a line at the foot of the panel.</summary>
    internal void Say(string text) => _status.Text = LogTab.Shorten(text, length: 110);

    /// <summary>Runs an option, and says what it logged last or else that it is done. A failure takes the engine's usual path.</summary>
    internal void Perform(DebugOption option, Action action)
    {
        var before = LogTab.Latest();
        Failures.Guard(action);
        Say(LogTab.Latest() is ({ } entry, _) after && after != before ? entry.Message : $"Done: {option.Label}");
    }

    internal void Pick(ChoiceOption option, Action<string> onPicked) => _window.Add(new OptionPicker(option, onPicked));

    protected override bool OnBackKey()
    {
        Close();
        return true;
    }
}
