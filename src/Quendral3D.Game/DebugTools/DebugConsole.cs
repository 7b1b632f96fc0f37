namespace Quendral3D.Game.DebugTools;

/// <summary>Opens and closes the developer's panel on F1. It exists only in a launch that asked for it.</summary>
public sealed class DebugConsole : Node
{
    private DebugPanel? _panel;

    protected override void Update()
    {
        if (!Input.WasPressed(Key.F1))
            return;

        // The panel is kept once it is built, so that it comes back where it was left.
        _panel ??= Add(new DebugPanel(DebugOptions.Current) { Active = false });
        Scenes.FindAll<TextInput>().ForEach(field => field.Blur());
        _panel.Active = !_panel.Active;
    }
}
