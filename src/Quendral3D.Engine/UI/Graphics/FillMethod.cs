namespace Quendral3D.Engine;

/// <summary>The direction in which a partly filled picture grows.</summary>
public enum FillMethod { Rightwards, Upwards, Downwards, Clockwise }
