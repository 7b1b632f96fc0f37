using System.Text.RegularExpressions;

namespace Quendral3D.Game.Services;

/// <summary>The placement of a layer at one moment; the rotation is in degrees.</summary>
public readonly record struct ClipPose(Vector2 Position, float Scale, float Rotation, float Alpha)
{
    public static ClipPose Lerp(ClipPose from, ClipPose to, float amount) => new(
        Vector2.Lerp(from.Position, to.Position, amount), float.Lerp(from.Scale, to.Scale, amount),
        float.Lerp(from.Rotation, to.Rotation, amount), Maths.Clamp01(float.Lerp(from.Alpha, to.Alpha, amount)));
}
