namespace Quendral3D.Game.DebugTools;

/// <summary>Options that are shown together, in order.</summary>
public sealed record DebugCategory(string Title, params DebugOption[] Options);
