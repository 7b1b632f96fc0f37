namespace Quendral3D.Engine;

/// <summary>A box of whole pixels, from its bottom left up to but not including its top right.</summary>
internal readonly record struct PixelBox(int Left, int Bottom, int Right, int Top)
{
    public bool IsEmpty => Right <= Left || Top <= Bottom;

    public long Area => IsEmpty ? 0 : (long)(Right - Left) * (Top - Bottom);

    /// <summary>The pixels whose centres a rectangle may cover, and one more all round for filtering that reaches over its edge.</summary>
    public static PixelBox Around(Rect rect) => new(
        (int)MathF.Floor(rect.Min.X) - 1, (int)MathF.Floor(rect.Min.Y) - 1, (int)MathF.Ceiling(rect.Max.X) + 1,
        (int)MathF.Ceiling(rect.Max.Y) + 1);

    /// <summary>As the scissor takes a clipping rectangle: its corners rounded to the nearest pixel.</summary>
    public static PixelBox Rounded(Rect rect)
    {
        Vector2 min = Vector2.Round(rect.Min), max = Vector2.Round(rect.Max);
        return new PixelBox((int)min.X, (int)min.Y, (int)max.X, (int)max.Y);
    }

    public PixelBox Intersect(PixelBox other) => new(
        Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    public PixelBox Union(PixelBox other) => new(
        Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    public bool Overlaps(PixelBox other) => !Intersect(other).IsEmpty;
}
