/*
 * Swings an element's scale or position about the value it had when the tween began. Punch and
 * Shake are the only ways to build one, and they differ in what they prepare: a punch has an
 * offset and a number of swings, a shake a list of stops. Begin stores the resting value, and
 * Apply adds the displacement for the current time to it.
 */
namespace Quendral3D.Engine;

/// <summary>A punch or a shake of an element's place or scale, which ends where it began; it holds its element itself.</summary>
internal sealed class ElementWobble : Tween
{
    private readonly Element _element;
    private readonly bool _scales;
    private readonly Vector3 _offset;
    private readonly int _swings;
    /// <summary>
    /// Null marks a punch; otherwise these stops alone shape the motion, and _offset and _swings go
    /// unread.
    /// </summary>
    private readonly Vector3[]? _stops;
    private Vector3 _from;

    private ElementWobble(Element element, bool scales, float duration, Vector3 offset, int swings, Vector3[]? stops) : base(element)
    {
        (_element, _scales, Duration, _offset, _swings, _stops) = (element, scales, Math.Max(duration, 0), offset, swings, stops);
        // The swing has its own shape over time, so progress is passed on evenly unless a caller
        // sets another easing.
        Easing = Ease.Linear;
    }

    public static ElementWobble Punch(Element element, bool scales, Vector3 offset, float duration, int vibrato) =>
        new(element, scales, duration, offset, PunchSwings(duration, vibrato), stops: null);

    public static ElementWobble Shake(Element element, bool scales, Vector3 strength, float duration, int vibrato) =>
        new(element, scales, duration, default, swings: 0, ShakeStops(strength, duration, vibrato));

    private protected override void Begin() => _from = new Vector3(_scales ? _element.ScaleXY : _element.Position, 0);

    private protected override void Apply(float position, int loop, bool backwards)
    {
        float progress = (Easing ?? Ease.OutQuad)(Duration > 0 ? position / Duration : 1);
        float t = LoopType == LoopType.Relative ? progress + loop : progress;
        // Adding to the stored start, not to the current value, keeps displacements from piling up
        // from step to step.
        var value = _stops is null ? _from + _offset * PunchSwing(t, _swings) : _from + ShakeOffset(_stops, t);
        if (_scales)
            _element.ScaleXY = new Vector2(value.X, value.Y);
        else
            _element.Position = new Vector2(value.X, value.Y);
    }
}
