namespace Quendral3D.Engine.Models;

/// <summary>A point that a curve passes through, smoothly unless it is a corner.</summary>
internal readonly record struct Knot(Vector3 At, bool IsCorner = false)
{
    public static Knot Corner(float x, float y) => new(new Vector3(x, y, 0), true);
}
