namespace Quendral3D.Engine;

/// <summary>An element that draws something.</summary>
public abstract class Graphic : Element
{
    /// <summary>Multiplies this element's own colours; its children keep theirs.</summary>
    public Color Tint { get; set; } = Color.White;
}
