namespace Quendral3D.Engine;

/// <summary>Where a label's text stands between its top and bottom.</summary>
public enum VerticalAlign { Top, Middle, Bottom }
