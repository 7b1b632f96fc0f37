namespace Quendral3D.Legacy;

/// <summary>An anticlockwise circle that starts on the right of its centre.</summary>
public sealed class CirclePath(float radius = 1.5f, float totalTime = 4, float startTime = 0) : MovePath(totalTime, startTime,
    "arcade/orbit")
{
    public float MoveRadius { get; } = radius;

    protected override Vector3 PointAt(double laps)
    {
        var (sin, cos) = Math.SinCos(laps * Math.Tau);
        return Position + MoveRadius * new Vector3((float)cos, (float)sin, 0);
    }

    /// <summary>The ring is drawn larger as its scale is smaller, so that it always runs along the circle.</summary>
    protected override void Shape(Quad sprite, PathStyle style)
    {
        const float DiameterPerRadius = 2;
        sprite.LocalScale = new Vector3(style.OrbitScale * MoveRadius);
        sprite.Size = new Vector2(DiameterPerRadius / style.OrbitScale);
    }
}
