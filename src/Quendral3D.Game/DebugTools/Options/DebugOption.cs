namespace Quendral3D.Game.DebugTools;

/// <summary>One row of the console's options.</summary>
public abstract record DebugOption(string Label);
