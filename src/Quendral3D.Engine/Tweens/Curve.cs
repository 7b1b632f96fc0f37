/*
 * Interpolates between keys with cubic Hermite pieces. Evaluate finds the segment around a time
 * and blends its end values with the slopes that SlopeAt derives from neighbouring secants. At
 * least one key is needed, and times must rise.
 */
namespace Quendral3D.Engine;

/// <summary>A smooth curve through keys in order of time. It never overshoots a key, and is flat beyond its ends.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    internal (float Time, float Value)[] Keys => keys;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;

        int i = 0;
        while (time > keys[i + 1].Time)
            i++;

        float span = keys[i + 1].Time - keys[i].Time;
        float t = (time - keys[i].Time) / span;
        float bend = (1 - t) * SlopeAt(i) - t * SlopeAt(i + 1);
        return float.Lerp(keys[i].Value, keys[i + 1].Value, t * t * (3 - 2 * t)) + span * t * (1 - t) * bend;
    }

    private float SlopeAt(int i)
    {
        float before = Secant(Math.Max(i - 1, 0)), after = Secant(Math.Min(i, keys.Length - 2));
        // Harmonic mean: secants 1 and 3 give 1.5. A turning point gets slope 0.
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }

    private float Secant(int i) => (keys[i + 1].Value - keys[i].Value) / (keys[i + 1].Time - keys[i].Time);
}
