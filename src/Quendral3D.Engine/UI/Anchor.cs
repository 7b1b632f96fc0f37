namespace Quendral3D.Engine;

/// <summary>
/// The part of its parent that an element hangs on, in fractions from the bottom left. Along an axis where the two ends
/// differ the element stretches, and its size is added to the stretch.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max)
{
    public static readonly Anchor Center = At(0.5f, 0.5f), Top = At(0.5f, 1), Bottom = At(0.5f, 0), Left = At(0, 0.5f), Right = At(1, 0.5f);
    public static readonly Anchor TopLeft = At(0, 1), TopRight = At(1, 1), BottomLeft = At(0, 0), BottomRight = At(1, 0);
    public static readonly Anchor Fill = Area(0, 0, 1, 1), TopEdge = Area(0, 1, 1, 1), BottomEdge = Area(0, 0, 1, 0);
    public static readonly Anchor LeftEdge = Area(0, 0, 0, 1), FullWidth = Area(0, 0.5f, 1, 0.5f);

    public static Anchor At(float x, float y) => Area(x, y, x, y);

    public static Anchor Area(float left, float bottom, float right, float top) => new(new Vector2(left, bottom), new Vector2(right, top));
}
