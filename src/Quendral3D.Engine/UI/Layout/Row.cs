namespace Quendral3D.Engine;

/// <summary>Children from left to right.</summary>
public class Row() : StackLayout(Axis.Horizontal);
