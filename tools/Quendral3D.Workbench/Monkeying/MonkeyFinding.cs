namespace Quendral3D.Workbench.Monkeying;

/// <summary>The game is in a state that it should never reach.</summary>
public sealed class MonkeyFinding(string message) : Exception(message);
