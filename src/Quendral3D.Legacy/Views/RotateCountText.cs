namespace Quendral3D.Legacy;

/// <summary>A "+N" that stands above a point for a moment and then goes back to its pool.</summary>
[Named]
public sealed class RotateCountText : Label3D
{
    private const float Lift = 0.5f;
    private const float ShownSeconds = 1.5f;

    public RotateCountText() => (FontSize, Tint, OutlineColor) = (0.7f, Palette.Yellow, Palette.Ink);

    [Named]
    public void Init(int rotateCount, Vector2 position)
    {
        (Text, Position) = ($"+{rotateCount}", new Vector3(position.X, position.Y + Lift, 0));
        After(ShownSeconds, ReturnToPool);
    }
}
