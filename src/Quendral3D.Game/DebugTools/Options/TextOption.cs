namespace Quendral3D.Game.DebugTools;

/// <summary>A text, which is only shown when there is no way to write it.</summary>
public sealed record TextOption(string Label, Func<string> Read, Action<string>? Write = null) : DebugOption(Label);
