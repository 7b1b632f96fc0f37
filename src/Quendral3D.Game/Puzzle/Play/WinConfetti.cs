/*
 * Showers the screen with confetti from two particle spawners at its left and right edges. Play
 * adds both as children and Stop destroys them, so playing again before stopping adds two more.
 */
namespace Quendral3D.Game.Puzzle;

/// <summary>Two cannons, one on each side of the screen, that shower a won level with confetti.</summary>
public sealed class WinConfetti : Element
{
    private const float LifeSeconds = 4;
    private const float CannonReach = 340;
    private const float CannonHeight = -130;
    private const float LeftAimDegrees = 68;
    private const float SprayDegrees = 20;

    public WinConfetti() => (Anchor, IgnoresPointer) = (Anchor.Fill, true);

    public void Play()
    {
        Fire(Anchor.Left, LeftAimDegrees);
        // The right cannon mirrors the left: 180 - 68 gives 112 degrees.
        Fire(Anchor.Right, 180 - LeftAimDegrees);
    }

    public void Stop() => DestroyChildren();

    private static ParticleEffect Shower(float aim) => Effects.Confetti with
    {
        Burst = 70,
        Rate = 60,
        Duration = 0.7f,
        Speed = (1, 4),
        Direction = (aim - SprayDegrees, aim + SprayDegrees),
    };

    private void Fire(Anchor side, float aim) =>
        Add(new ParticleSpawner(Shower(aim)) { Anchor = side, Y = CannonHeight, Size = new Vector2(CannonReach) })
            .PlayParticle(LifeSeconds);
}
