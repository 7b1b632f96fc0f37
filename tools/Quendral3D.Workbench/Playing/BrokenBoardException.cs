namespace Quendral3D.Workbench.Playing;

/// <summary>The board is in a state that no player could have brought about, or could get out of.</summary>
public sealed class BrokenBoardException(string message) : Exception(message);
