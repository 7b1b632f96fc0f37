namespace Quendral3D.Engine;

/// <summary>The small numeric routines that the standard library lacks.</summary>
public static class Maths
{
    /// <summary>To the nearest whole number, halves to the even neighbour.</summary>
    public static int RoundToInt(double value) => (int)Math.Round(value, MidpointRounding.ToEven);

    public static int FloorToInt(double value) => (int)Math.Floor(value);

    public static int CeilToInt(double value) => (int)Math.Ceiling(value);

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Where a value lies between two others, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float current, float target, float maxStep) =>
        current + Math.Clamp(target - current, -maxStep, maxStep);

    /// <summary>Wraps a value into the range from 0 up to the length.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>One step of a critically damped spring that reaches its target in about <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        float stiffness = 2 / Math.Max(smoothTime, 0.0001f);
        float decay = MathF.Exp(-stiffness * deltaTime);
        float gap = current - target;
        float drift = (velocity + stiffness * gap) * deltaTime;
        velocity = (velocity - stiffness * drift) * decay;
        return target + (gap + drift) * decay;
    }
}
