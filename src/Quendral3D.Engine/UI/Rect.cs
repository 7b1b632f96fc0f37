namespace Quendral3D.Engine;

/// <summary>An upright rectangle given by its bottom left corner and its size.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(width, height))
    {
    }

    public static Rect Unit => new(0, 0, 1, 1);

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2;

    public float Width => Size.X;

    public float Height => Size.Y;

    public bool IsEmpty => !(Size.X > 0 && Size.Y > 0);

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    /// <summary>The point at a fraction of the width and of the height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public Rect Grow(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The upright rectangle around this one once it is transformed.</summary>
    public Rect Transform(Matrix3x2 matrix) => Around(
        Vector2.Transform(Center, matrix),
        Vector2.Abs(Size.X * new Vector2(matrix.M11, matrix.M12)) + Vector2.Abs(Size.Y * new Vector2(matrix.M21, matrix.M22)));
}
