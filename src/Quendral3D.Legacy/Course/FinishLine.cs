/*
 * Builds a gate with a row of diamonds and two confetti cannons, and switches them between the
 * states of a run. InitializeFinishLine brings the piece back with all its diamonds, HideDiamonds
 * shrinks them away, and DestroyFinishLine hands their removal to Retire. The diamonds are reused,
 * so each change of state first ends the tweens of the last one.
 */
namespace Quendral3D.Legacy;

/// <summary>The chequered gate at the end of a course, with a row of diamonds and confetti on both sides.</summary>
[Named]
public sealed class FinishLine : LevelPiece
{
    private const int DiamondCount = 4;
    private const float PostX = 2.4f, DiamondPitch = 1, HiddenScale = 0.01f, ShrinkSeconds = 0.4f;

    private readonly Particles3D _leftParticleSystem = Cannon(-PostX), _rightParticleSystem = Cannon(PostX);

    public FinishLine()
    {
        Diamonds = [.. Enumerable.Range(0, DiamondCount).Select(DiamondAt)];
        var gate = new ModelView(ModelLibrary.Get("ArcadeFinish")) { LocalScale = new(4.6f) };
        Children = [gate, .. Diamonds, _leftParticleSystem, _rightParticleSystem];
    }

    public IReadOnlyList<Diamond> Diamonds { get; }

    [Named]
    public void InitializeFinishLine(Color backgroundColor)
    {
        Revive();
        SetDiamondsStatus(true);
    }

    public void SetDiamondsStatus(bool isShown)
    {
        foreach (var diamond in Diamonds)
        {
            // A shrink still running would go on scaling the diamond and switch it off at its end.
            // The scale is reset because a finished shrink leaves it at 0.01.
            diamond.KillTweens();
            (diamond.LocalScale, diamond.Active) = (Vector3.One, isShown);
        }
    }

    [Named]
    public void HideDiamonds()
    {
        foreach (var diamond in Diamonds.Where(diamond => diamond.Active))
        {
            diamond.KillTweens();
            // The diamond stays active until the shrink ends, as it would otherwise vanish at
            // once.
            diamond.ScaleTo(HiddenScale, ShrinkSeconds).OnComplete(() => diamond.Active = false);
        }
    }

    [Named]
    public void PlayFinishParticles()
    {
        _leftParticleSystem.Emitter.Play();
        _rightParticleSystem.Emitter.Play();
    }

    [Named]
    public void StopFinishParticles()
    {
        _leftParticleSystem.Emitter.Stop();
        _rightParticleSystem.Emitter.Stop();
    }

    [Named]
    public void DestroyFinishLine() => Retire(() => SetDiamondsStatus(false));

    /// <summary>
    /// Centres the row on the gate: with four diamonds one unit apart, x is -1.5, -0.5, 0.5 and
    /// 1.5.
    /// </summary>
    private static Diamond DiamondAt(int index) => new()
    {
        LocalPosition = new((index - (DiamondCount - 1) / 2f) * DiamondPitch, -0.6f, 0),
    };

    private static Particles3D Cannon(float x) =>
        new(Effects.Confetti with { Rate = 20 }) { LocalPosition = new(x, 1.4f, -0.5f), LocalScale = new(4) };
}
