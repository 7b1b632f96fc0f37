namespace Quendral3D.Game.Legacy;

/// <summary>How a kind of mover draws its path.</summary>
/// <param name="Height">The thickness of a straight path.</param>
/// <param name="Depth">The z at which the path lies.</param>
/// <param name="SpansWidthOnly">Whether a straight path is only as long as its ends are apart in x.</param>
/// <param name="OrbitScale">The scale of a circular path's picture for each unit of radius.</param>
public sealed record PathStyle(float Height, float Depth = 0, bool SpansWidthOnly = false, float OrbitScale = 2)
{
    public static readonly PathStyle Support = new(0.03f, SpansWidthOnly: true),
        Saw = new(0.02f, Depth: 0.378f, OrbitScale: 0.45f),
        Weapon = new(0.03f, OrbitScale: 0.45f);
}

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
