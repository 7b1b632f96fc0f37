/*
 * Eases a stored amount towards a clamped target in each Update and writes it as the local x
 * angle. At -15 degrees a unit, the target's limits of -2 and 2 give 30 and -30 degrees.
 */
namespace Quendral3D.Legacy;

/// <summary>Slowly tips what it carries towards an angle that makes it easier to hit.</summary>
[Named]
public sealed class HitHelperRotater : Node3D
{
    private const float Limit = 2;
    private const float DegreesPerUnit = -15;
    private const float ShareASecond = 0.5f;

    private float _targetYPos = Limit;
    private float _lerpHitYPos;

    [Named]
    public void SetTargetRotateY(float target) => _targetYPos = Math.Clamp(target, -Limit, Limit);

    /// <summary>
    /// Closes a share of the remaining gap, so it slows as it nears: a frame of 0.1 seconds covers
    /// 5% of it.
    /// </summary>
    public void RotateForHelp() => Tip(float.Lerp(_lerpHitYPos, _targetYPos, Maths.Clamp01(Time.Delta * ShareASecond)));

    [Named]
    public void RotateImmediate() => Tip(1);

    protected override void OnStart() => _lerpHitYPos = _targetYPos;

    protected override void Update() => RotateForHelp();

    private void Tip(float amount) => (_lerpHitYPos, LocalEulerAngles) = (amount, LocalEulerAngles with { X = amount * DegreesPerUnit });
}
