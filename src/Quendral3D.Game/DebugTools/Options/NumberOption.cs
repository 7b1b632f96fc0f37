namespace Quendral3D.Game.DebugTools;

/// <summary>A whole number.</summary>
public sealed record NumberOption(string Label, Func<int> Read, Action<int> Write) : DebugOption(Label);
