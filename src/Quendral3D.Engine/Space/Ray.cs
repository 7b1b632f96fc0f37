namespace Quendral3D.Engine;

/// <summary>A half line; the direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray's line crosses the level plane at a height.</summary>
    [Hook]
    public Vector3 AtHeight(float height) => At((height - Origin.Y) / Direction.Y);
}
