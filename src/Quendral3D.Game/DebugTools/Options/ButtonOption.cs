namespace Quendral3D.Game.DebugTools;

/// <summary>A button. One that brings something up on screen closes the console, which would hide it.</summary>
public sealed record ButtonOption(string Label, Action Press, bool ClosesConsole = false) : DebugOption(Label)
{
    /// <summary>Says why a press would do nothing just now, or answers null.</summary>
    public Func<string?>? Hindrance { get; init; }
}
