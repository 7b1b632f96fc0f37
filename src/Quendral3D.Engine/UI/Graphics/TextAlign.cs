namespace Quendral3D.Engine;

/// <summary>Where a label's lines stand between its sides.</summary>
public enum TextAlign { Left, Center, Right }
