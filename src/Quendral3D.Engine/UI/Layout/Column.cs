namespace Quendral3D.Engine;

/// <summary>Children from top to bottom.</summary>
public class Column() : StackLayout(Axis.Vertical);
