namespace Quendral3D.Legacy;

/// <summary>Geometry and fading on the x–y plane, where the arcade elements live. Angles are degrees anticlockwise.</summary>
internal static class Flat
{
    public static Quaternion Turn(float degrees) => Rotations.Euler(0, 0, degrees);

    public static float AngleOf(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static Vector3 OnPlane(Vector3 point) => point with { Z = 0 };

    /// <summary>The vector with length 1, or zero when it is too short to have a direction.</summary>
    public static Vector3 DirectionOf(Vector3 vector) => vector.Length() > 0.00001f ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <summary>Runs from 0 to 1 and back as the value grows by 2.</summary>
    public static float PingPong(double value) => Maths.Clamp01(1 - Math.Abs((float)(value - Math.Floor(value / 2) * 2) - 1));

    public static Tween FadeOut(this Quad sprite, float seconds) =>
        Tween.To(sprite, () => sprite.Tint.A, alpha => sprite.Tint = sprite.Tint.WithAlpha(alpha), 0, seconds);
}
