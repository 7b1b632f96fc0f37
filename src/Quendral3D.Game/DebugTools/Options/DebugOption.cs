namespace Quendral3D.Game.DebugTools;

/// <summary>One row of the console's options.</summary>
public abstract record DebugOption(string Label);

/// <summary>A button. One that brings something up on screen closes the console, which would hide it.</summary>
public sealed record ButtonOption(string Label, Action Press, bool ClosesConsole = false) : DebugOption(Label)
{
    /// <summary>Says why a press would do nothing just now, or answers null.</summary>
    public Func<string?>? Hindrance { get; init; }
}

/// <summary>An on/off switch.</summary>
public sealed record SwitchOption(string Label, Func<bool> Read, Action<bool> Write) : DebugOption(Label);

/// <summary>A whole number.</summary>
public sealed record NumberOption(string Label, Func<int> Read, Action<int> Write) : DebugOption(Label);

/// <summary>A text, which is only shown when there is no way to write it.</summary>
public sealed record TextOption(string Label, Func<string> Read, Action<string>? Write = null) : DebugOption(Label);

/// <summary>One value of an enumeration, by name.</summary>
public sealed record ChoiceOption(string Label, IReadOnlyList<string> Names, Func<string> Read, Action<string> Write) : DebugOption(Label)
{
    public static ChoiceOption Of<T>(string label, Func<T> read, Action<T> write) where T : struct, Enum =>
        new(label, Enum.GetNames<T>(), () => $"{read()}", name => write(Enum.Parse<T>(name)));
}

/// <summary>Options that are shown together, in order.</summary>
public sealed record DebugCategory(string Title, params DebugOption[] Options);
