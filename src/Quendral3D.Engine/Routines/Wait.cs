namespace Quendral3D.Engine;

/// <summary>What a routine yields: the thing to wait for. No wait finishes in the call that began it.</summary>
public readonly struct Wait
{
    private Wait(RoutinePhase phase, TimeBase clock = TimeBase.None, float duration = 0, Func<bool>? condition = null) =>
        (Phase, Clock, Duration, Condition) = (phase, clock, duration, condition);

    /// <summary>The clock that a wait is measured on.</summary>
    internal enum TimeBase { None, Game, Unscaled, Real }

    public static Wait NextFrame => default;

    /// <summary>Until after the next physics step.</summary>
    public static Wait FixedUpdate => new(RoutinePhase.FixedUpdate);

    public static Wait EndOfFrame => new(RoutinePhase.EndOfFrame);

    internal RoutinePhase Phase { get; }

    internal TimeBase Clock { get; }

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    /// <summary>Until another routine has ended.</summary>
    public static implicit operator Wait(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>Until a tween has completed or was killed.</summary>
    public static implicit operator Wait(Tween tween) => Until(() => !tween.IsActive);

    /// <summary>Seconds of game time.</summary>
    public static Wait Seconds(float seconds) => new(RoutinePhase.Update, TimeBase.Game, seconds);

    [Hook]
    public static Wait UnscaledSeconds(float seconds) => new(RoutinePhase.Update, TimeBase.Unscaled, seconds);

    public static Wait RealSeconds(float seconds) => new(RoutinePhase.Update, TimeBase.Real, seconds);

    /// <summary>Until a condition, tested once a frame, holds.</summary>
    public static Wait Until(Func<bool> condition) => new(RoutinePhase.Update, condition: condition);

    internal double ReadClock() => Clock switch
    {
        TimeBase.Game => Time.Now,
        TimeBase.Unscaled => Time.Unscaled,
        TimeBase.Real => Time.Real,
        _ => 0,
    };
}
