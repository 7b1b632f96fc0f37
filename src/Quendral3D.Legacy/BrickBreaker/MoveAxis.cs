namespace Quendral3D.Legacy;

/// <summary>The line along which a brick slides to and fro.</summary>
public enum MoveAxis : byte { None, Horizontal, Vertical }
