/*
 * Drives one channel of an element from the value it has when the tween begins to an end fixed at
 * construction. Begin reads the start into _from; Apply blends it with _to and writes the result
 * back, so Begin has to run first. Both switch on the same channel, and channels of a single
 * number use X of the vectors and leave Y at zero.
 */
namespace Quendral3D.Engine;

/// <summary>
/// A tween of an element's place, scale, size, turn or alpha that holds the element and its end itself: a general tween's
/// reading, writing and blending closures are several more objects, and every flight of a star or coin starts a few.
/// </summary>
internal sealed class ElementTween : Tween
{
    private readonly Element _element;
    private readonly ElementChannel _channel;
    private readonly Vector2 _to;
    private Vector2 _from;

    /// <summary>
    /// A negative duration is raised to 0, which Apply treats as already at the end.
    /// </summary>
    public ElementTween(Element element, ElementChannel channel, Vector2 to, float duration) : base(element) =>
        (_element, _channel, _to, Duration) = (element, channel, to, Math.Max(duration, 0));

    public ElementTween(Element element, ElementChannel channel, float to, float duration) :
        this(element, channel, new Vector2(to, 0), duration)
    {
    }

    /// <summary>
    /// The last arm serves Alpha, so a channel without an arm of its own here would start from the
    /// element's alpha.
    /// </summary>
    private protected override void Begin() => _from = _channel switch
    {
        ElementChannel.Position => _element.Position,
        ElementChannel.X => new Vector2(_element.X, 0),
        ElementChannel.Y => new Vector2(_element.Y, 0),
        ElementChannel.WorldX => new Vector2(_element.WorldPosition.X, 0),
        ElementChannel.WorldY => new Vector2(_element.WorldPosition.Y, 0),
        ElementChannel.Scale => _element.ScaleXY,
        ElementChannel.ScaleY => new Vector2(_element.ScaleXY.Y, 0),
        ElementChannel.Size => _element.Size,
        ElementChannel.Rotation => new Vector2(_element.Rotation, 0),
        _ => new Vector2(_element.Alpha, 0),
    };

    private protected override void Apply(float position, int loop, bool backwards)
    {
        // With no duration the easing gets 1 rather than 0 / 0, which would be NaN and spread into
        // the element.
        float progress = (Easing ?? Ease.OutQuad)(Duration > 0 ? position / Duration : 1);
        // Relative loops continue from where the last one ended, since the blends below do not
        // clamp t: from 10 to 30, halfway through loop 2, t is 2.5 and the value 60.
        float t = LoopType == LoopType.Relative ? progress + loop : progress;
        float value = float.Lerp(_from.X, _to.X, t);
        switch (_channel)
        {
            case ElementChannel.Position:
                _element.Position = Vector2.Lerp(_from, _to, t);
                break;
            case ElementChannel.X:
                _element.X = value;
                break;
            case ElementChannel.Y:
                _element.Y = value;
                break;
            case ElementChannel.WorldX:
                // The other axis is read afresh at each step, so a WorldY tween running beside
                // this one keeps its progress.
                _element.WorldPosition = _element.WorldPosition with { X = value };
                break;
            case ElementChannel.WorldY:
                _element.WorldPosition = _element.WorldPosition with { Y = value };
                break;
            case ElementChannel.Scale:
                _element.ScaleXY = Vector2.Lerp(_from, _to, t);
                break;
            case ElementChannel.ScaleY:
                _element.ScaleXY = _element.ScaleXY with { Y = value };
                break;
            case ElementChannel.Size:
                _element.Size = Vector2.Lerp(_from, _to, t);
                break;
            case ElementChannel.Rotation:
                _element.Rotation = value;
                break;
            case ElementChannel.Alpha:
                _element.Alpha = value;
                break;
        }
    }
}
