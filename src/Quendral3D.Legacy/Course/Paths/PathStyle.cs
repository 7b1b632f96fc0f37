namespace Quendral3D.Legacy;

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
