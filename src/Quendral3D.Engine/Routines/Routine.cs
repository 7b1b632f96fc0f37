/*
 * Drives iterators step by step, each yielded Wait deciding when the next step comes. Start takes
 * the first step at once; from then on Resume, given a phase, steps the routines whose wait
 * belongs to that phase and is over. They share one static list, from which the end-of-frame pass
 * drops those that have ended.
 */
namespace Quendral3D.Engine;

/// <summary>A running stepwise routine, started by <see cref="Node.Run"/>.</summary>
public sealed class Routine
{
    /// <summary>Forgives the rounding in a sum of frame lengths, so that 60 frames of 1/60 s end a wait of 1 s.</summary>
    private const double ToleranceSeconds = 1e-4;

    private static readonly List<Routine> Running = [];

    private readonly Node _owner;
    /// <summary>
    /// The owner's Incarnation at the start; once the owner's differs, IsRunning turns false.
    /// </summary>
    private readonly int _incarnation;
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private double _deadline;
    private long _waitingSinceFrame;
    private bool _ended;

    private Routine(Node owner, IEnumerator<Wait> steps) => (_owner, _incarnation, _steps) = (owner, owner.Incarnation, steps);

    public bool IsRunning => !_ended && _owner.Incarnation == _incarnation && !_owner.IsDestroyed;

    public void Stop() => _ended = true;

    internal static Routine Start(Node owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.CanRunRoutines)
        {
            Log.Warning($"A routine was not started because {owner.Name} is inactive.");
            routine.Stop();
            return routine;
        }

        Running.Add(routine);
        routine.Step();
        return routine;
    }

    internal static void Resume(RoutinePhase phase)
    {
        // The count is taken beforehand, so a routine started by a step in this pass is appended
        // but not visited until a later one.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var routine = Running[i];
            if (routine.IsRunning && routine._wait.Phase == phase && routine.IsWaitOver())
                routine.Step();
        }

        if (phase == RoutinePhase.EndOfFrame)
            Running.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void Reset() => Running.Clear();

    private bool IsWaitOver()
    {
        if (_wait.Phase != RoutinePhase.Update)
            return true;
        // NextFrame has clock and deadline 0, so the frame check alone holds it back. Seconds(1)
        // begun at 5.0 has deadline 6.0 and may end from 5.9999.
        if (_waitingSinceFrame == Time.FrameCount || _wait.ReadClock() + ToleranceSeconds < _deadline)
            return false;

        try
        {
            return _wait.Condition?.Invoke() ?? true;
        }
        catch (Exception failure)
        {
            Fail(failure);
            // The routine has just ended, so false keeps Resume from stepping it.
            return false;
        }
    }

    private void Step()
    {
        try
        {
            if (!_steps.MoveNext())
            {
                _ended = true;
                return;
            }

            _wait = _steps.Current;
            _deadline = _wait.ReadClock() + _wait.Duration;
            _waitingSinceFrame = Time.FrameCount;
        }
        catch (Exception failure)
        {
            Fail(failure);
        }
    }

    private void Fail(Exception failure)
    {
        _ended = true;
        Failures.Report(failure);
    }
}
