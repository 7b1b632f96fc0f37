namespace Quendral3D.Game.Progression;

/// <summary>
/// The wheel itself, in fine units: it spins until told to stop and then comes to rest on a segment that was drawn beforehand.
/// Angles grow anticlockwise, and the wheel turns towards smaller ones.
/// </summary>
public sealed partial class WheelOfFortuneSpinController : Element
{
    private const float FullTurn = 360;
    private const float DegreesPerStep = 10;
    private const float StartFactor = 0.6f;
    private const float FactorGainPerStep = 0.02f;
    private const float EndFactor = 0.04f;

    /// <summary>With fewer than two, the target could lie behind the wheel.</summary>
    private const int MinStopTurns = 2, MaxStopTurns = 3;

    private const float BorderMarginDegrees = 6;
    private const float PointerDeflectionDegrees = 25;
    private const float PointerFollowPerSecond = 30;

    private int _rewardIndex;
    private float _previousAngle;
    private float _spinFactor;
    private float _stopFactor;
    private float _stopStart;
    private float _stopTarget;
    private bool _isTickArmed;

    public event Action? OnSpinStart;

    /// <summary>Raised with the key of the segment under the pointer.</summary>
    public event Action<int>? OnSpinEnd;

    /// <summary>False again as soon as the wheel is stopping.</summary>
    public bool IsSpinning { get; private set; }

    public bool IsStopping { get; private set; }

    /// <summary>In degrees, never wrapped. Key k is centred under the pointer at 1 - k segments.</summary>
    public float Angle { get; private set; }

    private static float SegmentDegrees => Controllers.WheelOfFortuneController.GetWheelOfFortuneRewardAnglePerItem();

    public void SpinWheelOfFortune(int rewardIndex)
    {
        if (IsSpinning)
            return;

        (_rewardIndex, _spinFactor, _stopFactor, _isTickArmed) = (rewardIndex, StartFactor, 0, true);
        (IsSpinning, IsStopping) = (true, false);
        OnSpinStart?.Invoke();
    }

    public void StopWheelOfFortune()
    {
        if (!IsSpinning)
            return;

        int turns = Rng.Range(MinStopTurns, MaxStopTurns + 1);
        float reach = SegmentDegrees / 2 - BorderMarginDegrees;
        _stopStart = Angle;
        _stopTarget = Angle - Angle % FullTurn - turns * FullTurn - (_rewardIndex - 1) * SegmentDegrees + Rng.Range(-reach, reach);
        (_stopFactor, IsSpinning, IsStopping) = (_spinFactor, false, true);
    }

    protected override void FixedUpdate()
    {
        _previousAngle = Angle;
        if (IsSpinning)
            SpeedUp();
        else if (IsStopping)
            SlowDown();
    }

    protected override void Update()
    {
        _body.Rotation = float.Lerp(_previousAngle, Angle, Time.FixedStepFraction);
        float aim = IsSpinning || IsStopping ? FollowPegs() : 0;
        _pointer.Rotation = float.Lerp(_pointer.Rotation, aim, Maths.Clamp01(Time.Delta * PointerFollowPerSecond));
    }

    private void SpeedUp()
    {
        Angle -= _spinFactor * DegreesPerStep;
        if (_spinFactor < 1)
            _spinFactor += FactorGainPerStep;
    }

    private void SlowDown()
    {
        Angle = Math.Max(Angle - _stopFactor * DegreesPerStep, _stopTarget);
        _stopFactor = float.Lerp(_spinFactor, EndFactor, Ease.InQuad(Maths.InverseLerp(_stopStart, _stopTarget, Angle)));
        if (Angle > _stopTarget)
            return;

        IsStopping = false;
        OnSpinEnd?.Invoke(_rewardIndex);
    }

    /// <summary>Ticks at each border, and gives the pointer's aim: pushed aside for a quarter segment, and back by the middle.</summary>
    private float FollowPegs()
    {
        float quarters = Maths.Repeat(-(_body.Rotation + _face.Rotation), SegmentDegrees) / SegmentDegrees * 4;
        if (quarters > 2)
        {
            _isTickArmed = true;
            return 0;
        }

        if (quarters <= 1 && _isTickArmed)
        {
            _isTickArmed = false;
            Controllers.AudioController.PlayWheelOfFortuneIndicatorSound();
        }

        return PointerDeflectionDegrees * (1 - Math.Abs(quarters - 1));
    }
}
