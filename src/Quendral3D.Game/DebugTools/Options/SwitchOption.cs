namespace Quendral3D.Game.DebugTools;

/// <summary>An on/off switch.</summary>
public sealed record SwitchOption(string Label, Func<bool> Read, Action<bool> Write) : DebugOption(Label);
