namespace Quendral3D.Engine;

public abstract partial class Tween
{
    /// <summary>An empty sequence, which ends with its target.</summary>
    public static Sequence Sequence(Node? target = null) => new(target);

    /// <summary>Hands a number that runs between two values to a callback.</summary>
    public static Tween Value(Node? target, float from, float to, float duration, Action<float> apply) =>
        To(target, () => from, apply, to, duration);

    /// <summary>Runs a callback after a delay.</summary>
    public static Tween Call(Node? target, float delay, Action? callback) => Sequence(target).AppendInterval(delay).OnComplete(callback);

    public static Tween To(Node? target, Func<float> read, Action<float> write, float to, float duration) =>
        new ValueTween<float>(target, read, write, (from, t) => float.Lerp(from, to, t), duration);

    public static Tween To(Node? target, Func<Vector2> read, Action<Vector2> write, Vector2 to, float duration) =>
        new ValueTween<Vector2>(target, read, write, (from, t) => Vector2.Lerp(from, to, t), duration);

    [Hook]
    public static Tween To(Node? target, Func<Vector3> read, Action<Vector3> write, Vector3 to, float duration) =>
        new ValueTween<Vector3>(target, read, write, (from, t) => Vector3.Lerp(from, to, t), duration);

    [Hook]
    public static Tween To(Node? target, Func<Quaternion> read, Action<Quaternion> write, Quaternion to, float duration) =>
        new ValueTween<Quaternion>(target, read, write, (from, t) => Quaternion.Slerp(from, to, t), duration);

    public static Tween To(Node? target, Func<Color> read, Action<Color> write, Color to, float duration) =>
        new ValueTween<Color>(target, read, write, (from, t) => Color.Lerp(from, to, t), duration);

    /// <summary>Any path: <paramref name="valueAt"/> gets the start value and the eased progress.</summary>
    public static Tween Along<T>(Node? target, Func<T> read, Action<T> write, Func<T, float, T> valueAt, float duration) =>
        new ValueTween<T>(target, read, write, valueAt, duration);

    /// <summary>Springs out by an offset and swings back to the start, <paramref name="vibrato"/> swings a second.</summary>
    public static Tween Punch(Node? target, Func<Vector3> read, Action<Vector3> write, Vector3 offset, float duration, int vibrato = 10)
    {
        int swings = Math.Max(1, (int)(vibrato * duration));
        return Along(target, read, write, (from, t) => from + offset * Swing(t), duration).SetEase(Ease.Linear);

        float Swing(float t) => t >= 1 ? 0 : MathF.Sin(t * swings * MathF.PI) * (1 - t) / (1 - 0.5f / swings);
    }

    /// <summary>Trembles at random within a strength per axis, fading out, and ends at the start.</summary>
    public static Tween Shake(Node? target, Func<Vector3> read, Action<Vector3> write, Vector3 strength, float duration, int vibrato = 10)
    {
        var stops = new Vector3[Math.Max(2, (int)(vibrato * duration)) + 2];
        for (int i = 1; i < stops.Length - 1; i++)
        {
            var jolt = new Vector3(i % 2 * 2 - 1, Rng.Cosmetic.Range(-1, 1), i % 2 * 2 - 1) * Rng.Cosmetic.Range(0.6f, 1);
            stops[i] = jolt * strength * (1 - (i - 1f) / stops.Length);
        }

        return Along(target, read, write, (from, t) => from + OffsetAt(t * (stops.Length - 1)), duration).SetEase(Ease.Linear);

        Vector3 OffsetAt(float place)
        {
            int i = Math.Clamp((int)place, 0, stops.Length - 2);
            return Vector3.Lerp(stops[i], stops[i + 1], place - i);
        }
    }

    private sealed class ValueTween<T> : Tween
    {
        private readonly Func<T> _read;
        private readonly Action<T> _write;
        private readonly Func<T, float, T> _valueAt;
        private T _from = default!;

        public ValueTween(Node? target, Func<T> read, Action<T> write, Func<T, float, T> valueAt, float duration) : base(target) =>
            (_read, _write, _valueAt, Duration) = (read, write, valueAt, Math.Max(duration, 0));

        private protected override void Begin() => _from = _read();

        private protected override void Apply(float position, int loop, bool backwards)
        {
            float progress = (Easing ?? Ease.OutQuad)(Duration > 0 ? position / Duration : 1);
            _write(_valueAt(_from, LoopType == LoopType.Relative ? progress + loop : progress));
        }
    }
}
