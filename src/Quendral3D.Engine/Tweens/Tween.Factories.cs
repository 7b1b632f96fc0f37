namespace Quendral3D.Engine;

public abstract partial class Tween
{
    /// <summary>An empty sequence, which ends with its target.</summary>
    public static Sequence Sequence(Node? target = null) => new(target);

    /// <summary>An empty sequence with room for a number of tweens, so that filling it grows nothing.</summary>
    public static Sequence Sequence(Node? target, int capacity) => new(target, capacity);

    /// <summary>Hands a number that runs between two values to a callback.</summary>
    public static Tween Value(Node? target, float from, float to, float duration, Action<float> apply) =>
        Value(target, apply, from, to, duration, static (apply, value) => apply(value));

    /// <summary>
    /// Hands a state and a number that runs between two values to a callback. A static callback that takes its state here costs
    /// the tween alone, where a capturing one costs closures beside it.
    /// </summary>
    public static Tween Value<TState>(Node? target, TState state, float from, float to, float duration, Action<TState, float> apply) =>
        new StateTween<TState>(target, state, from, to, apply, duration);

    /// <summary>Runs a callback after a delay.</summary>
    public static Tween Call(Node? target, float delay, Action? callback) => Sequence(target).AppendInterval(delay).OnComplete(callback);

    public static Tween To(Node? target, Func<float> read, Action<float> write, float to, float duration) =>
        new ValueTween<float>(target, read, write, (from, t) => float.Lerp(from, to, t), duration);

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

    /// <summary>Trembles at random within a strength per axis, fading out, and ends at the start.</summary>
    public static Tween Shake(Node? target, Func<Vector3> read, Action<Vector3> write, Vector3 strength, float duration, int vibrato = 10)
    {
        var stops = ShakeStops(strength, duration, vibrato);
        return Along(target, read, write, (from, t) => from + ShakeOffset(stops, t), duration).SetEase(Ease.Linear);
    }

    /// <summary>How often a punch swings back and forth, <paramref name="vibrato"/> swings a second.</summary>
    internal static int PunchSwings(float duration, int vibrato) => Math.Max(1, (int)(vibrato * duration));

    /// <summary>The share of a punch's offset at a moment of it.</summary>
    internal static float PunchSwing(float t, int swings) => t >= 1 ? 0 : MathF.Sin(t * swings * MathF.PI) * (1 - t) / (1 - 0.5f / swings);

    /// <summary>The offsets a shake passes through, the first and last of them none.</summary>
    internal static Vector3[] ShakeStops(Vector3 strength, float duration, int vibrato)
    {
        var stops = new Vector3[Math.Max(2, (int)(vibrato * duration)) + 2];
        for (int i = 1; i < stops.Length - 1; i++)
        {
            var jolt = new Vector3(i % 2 * 2 - 1, Rng.Cosmetic.Range(-1, 1), i % 2 * 2 - 1) * Rng.Cosmetic.Range(0.6f, 1);
            stops[i] = jolt * strength * (1 - (i - 1f) / stops.Length);
        }

        return stops;
    }

    internal static Vector3 ShakeOffset(Vector3[] stops, float t)
    {
        float place = t * (stops.Length - 1);
        int i = Math.Clamp((int)place, 0, stops.Length - 2);
        return Vector3.Lerp(stops[i], stops[i + 1], place - i);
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

    private sealed class StateTween<TState> : Tween
    {
        private readonly TState _state;
        private readonly float _from;
        private readonly float _to;
        private readonly Action<TState, float> _apply;

        public StateTween(Node? target, TState state, float from, float to, Action<TState, float> apply, float duration) : base(target) =>
            (_state, _from, _to, _apply, Duration) = (state, from, to, apply, Math.Max(duration, 0));

        private protected override void Apply(float position, int loop, bool backwards)
        {
            float progress = (Easing ?? Ease.OutQuad)(Duration > 0 ? position / Duration : 1);
            _apply(_state, float.Lerp(_from, _to, LoopType == LoopType.Relative ? progress + loop : progress));
        }
    }
}
