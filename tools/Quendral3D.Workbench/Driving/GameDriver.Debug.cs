namespace Quendral3D.Workbench.Driving;

public sealed partial class GameDriver
{
    /// <summary>Gives the launches from now on a debug console.</summary>
    public GameDriver WithDebugConsole()
    {
        Options = Options with { HasDebugConsole = true };
        return this;
    }

    /// <summary>Opens the console unless it is open, and scrolls to the control of an option.</summary>
    public Element FindOption(string label)
    {
        if (Scenes.Find<DebugPanel>() is null)
            Press(Key.F1);
        var control = WaitFor<OptionsTab>().FindAll<Element>().First(element => element.Name == label);
        if (!IsReachable(control))
            ScrollTo(control);
        return control;
    }

    public void PressOption(string label) => Click(FindOption(label));

    public void EnterOption(string label, string text)
    {
        Fill((TextInput)FindOption(label), text);
        Press(Key.Enter);
        Frames();
    }
}
