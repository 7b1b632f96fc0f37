namespace Quendral3D.Engine;

/// <summary>The direction of a scroll view or a stack.</summary>
public enum Axis { Vertical, Horizontal }
