namespace Quendral3D.Legacy;

/// <summary>A way that a mover follows without end, about the mover's own place. Times are seconds.</summary>
public abstract class MovePath(float totalTime, float startTime, Sprite picture) : Node3D
{
    /// <summary>The time of one lap, or of one way along a line.</summary>
    public float MoveTotalTime { get; } = totalTime;

    /// <summary>How far into its movement the mover starts.</summary>
    public float MoveStartTime { get; } = startTime;

    public Quad MovePathSpriteRenderer { get; } = new(picture);

    public void Draw(PathStyle style)
    {
        Add(MovePathSpriteRenderer).Active = MoveTotalTime > 0;
        Shape(MovePathSpriteRenderer, style);
        MovePathSpriteRenderer.Position = MovePathSpriteRenderer.Position with { Z = style.Depth };
    }

    /// <summary>Where the mover is, some time after it was created.</summary>
    public Vector3 PointAfter(double seconds) => Flat.OnPlane(PointAt((seconds + MoveStartTime) / MoveTotalTime));

    protected abstract Vector3 PointAt(double laps);

    protected abstract void Shape(Quad sprite, PathStyle style);
}
