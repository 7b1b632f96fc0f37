/*
 * Keeps a quad as four separate points, so that a rectangle taken in by Of can be turned or skewed
 * by Transform, and Bounds gives the upright rectangle round the result.
 */
using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>The four corners of a quad, in order round its edge.</summary>
internal readonly record struct Corners(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    /// <summary>
    /// The unit rectangle gives (0,0), (1,0), (1,1), (0,1); places and texture corners pair up by
    /// this order.
    /// </summary>
    public static Corners Of(Rect rect) =>
        new(rect.Min, new Vector2(rect.Max.X, rect.Min.Y), rect.Max, new Vector2(rect.Min.X, rect.Max.Y));

    public Corners Transform(Matrix3x2 m) =>
        new(Vector2.Transform(A, m), Vector2.Transform(B, m), Vector2.Transform(C, m), Vector2.Transform(D, m));

    public Rect Bounds() => Rect.Between(Vector2.Min(Vector2.Min(A, B), Vector2.Min(C, D)), Vector2.Max(Vector2.Max(A, B), Vector2.Max(C, D)));
}
