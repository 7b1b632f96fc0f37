namespace Quendral3D.Game.DebugTools;

public sealed class DebugConsole : Node;
