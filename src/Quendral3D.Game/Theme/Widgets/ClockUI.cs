/*
 * Draws a dial and two hands from shapes placed as fractions of its size, one fixed at 45 degrees
 * and one that turns. Enabling it starts an endless coroutine, which tweens the turning hand on by
 * a quarter and then waits a second. Both tween and wait run on real time, so the game's time
 * scale does not slow them.
 */
namespace Quendral3D.Game.Theme;

/// <summary>A little clock whose hand jumps a quarter turn each second. It suits any size.</summary>
public sealed class ClockUI : Shape
{
    private const float LeadSeconds = 0.2f;
    private const float JumpSeconds = 0.2f;
    private const float QuarterTurnDegrees = 90, HourHandDegrees = 45;

    private static readonly ShapeStyle Dial = new(Color.White, Palette.Cream) { Radius = 0.5f, Outline = (Palette.Orange, 0.13f) };
    private static readonly ShapeStyle HandLook = new(Palette.Navy) { Radius = 0.5f };

    private readonly Element _hand = new() { Anchor = Anchor.Fill };

    public ClockUI() : base(Dial)
    {
        Size = new Vector2(110);
        Add(_hand).Add(new Shape(HandLook) { Anchor = Anchor.Area(0.455f, 0.455f, 0.545f, 0.82f) });
        Add(new Element { Anchor = Anchor.Fill, Rotation = HourHandDegrees })
            .Add(new Shape(HandLook) { Anchor = Anchor.Area(0.445f, 0.445f, 0.555f, 0.72f) });
    }

    protected override void OnEnable() => Run(Tick());

    private IEnumerator<Wait> Tick()
    {
        float offset = (float)(Time.Unscaled % 1) - LeadSeconds;
        if (offset > 0)
            yield return Wait.RealSeconds(offset);

        // Counts on from the quarter nearest to the hand's present angle, so a clock enabled again
        // continues from there: at -90 degrees, -1 becomes -2 and the next target is -180.
        for (int quarters = Maths.RoundToInt(_hand.Rotation / QuarterTurnDegrees) - 1; ; quarters--)
        {
            _hand.RotateTo(quarters * QuarterTurnDegrees, JumpSeconds).SetEase(Ease.OutBack).Unscaled();
            yield return Wait.RealSeconds(1);
        }
    }
}
