namespace Quendral3D.Engine;

/// <summary>The keys that the game reacts to, apart from typed text.</summary>
public enum Key { Escape, Enter, Backspace, Delete, Left, Right, Home, End, F1, Paste }
