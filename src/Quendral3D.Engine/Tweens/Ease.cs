/*
 * Builds easing functions from a few ease-in curves: Out mirrors one in time and value, and InOut
 * joins a half-size copy to its mirror image. The fields initialise in textual order, so an
 * ease-in must stand before those derived from it.
 */
namespace Quendral3D.Engine;

/// <summary>The easing functions that the game moves things with.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static readonly Easing Linear = t => t;
    public static readonly Easing InSine = t => 1 - MathF.Cos(t * MathF.PI / 2), OutSine = Out(InSine), InOutSine = InOut(InSine);
    public static readonly Easing InQuad = t => t * t, OutQuad = Out(InQuad), InOutQuad = InOut(InQuad);
    public static readonly Easing InCubic = t => t * t * t, OutCubic = Out(InCubic);
    /// <summary>
    /// The formula alone would give about 0.001 at 0.
    /// </summary>
    public static readonly Easing InExpo = t => t <= 0 ? 0 : MathF.Pow(2, 10 * t - 10), OutExpo = Out(InExpo);
    public static readonly Easing InBack = Back(Overshoot), OutBack = Out(InBack);
    public static readonly Easing OutBounce = Bounce;

    private static Easing Out(Easing easeIn) => t => 1 - easeIn(1 - t);

    private static Easing InOut(Easing easeIn) => t => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;

    private static Easing Back(float overshoot) => t => t * t * ((overshoot + 1) * t - overshoot);

    private static float Bounce(float t)
    {
        // Picks one of four parabolas. At t = 1 the offset is 0.125, and 0.015625 + 0.984375 makes
        // 1.
        var (centre, height) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        float offset = t * 2.75f - centre;
        return offset * offset + height;
    }
}
