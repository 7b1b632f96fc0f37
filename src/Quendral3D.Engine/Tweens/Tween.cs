namespace Quendral3D.Engine;

/// <summary>
/// An animation over time. It starts by itself at the next tween update, reads its start value when it begins,
/// runs on game time with out-quad easing unless told otherwise, and ends when its target is destroyed.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    private const double ToleranceSeconds = 1e-4;

    private static readonly List<Tween> Playing = [];

    private double _elapsed;
    private int _loop;
    private bool _begun;
    private bool _finished;
    private bool _killed;

    private protected Tween(Node? target)
    {
        Target = target;
        Playing.Add(this);
    }

    /// <summary>True until the tween has completed or was killed.</summary>
    public bool IsActive => !_killed && !_finished && Target?.IsDestroyed != true && Owner?.IsActive != false;

    /// <summary>The length of one loop in seconds, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>While true the tween stands where it is.</summary>
    public bool IsPaused { get; set; }

    internal Node? Target { get; set; }

    /// <summary>The sequence that drives this tween, if any.</summary>
    internal Sequence? Owner { get; set; }

    internal Easing? Easing { get; set; }

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopType LoopType { get; set; }

    internal bool IsUnscaled { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Completed { get; set; }

    internal float TotalDuration => Delay + Duration * Math.Max(Loops, 1);

    private protected bool IsDead => _killed || Target?.IsDestroyed == true || Owner?.IsDead == true;

    /// <summary>Ends the tween where it stands, or jumps to its end and runs its callbacks first.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && Loops != Forever)
            Seek(TotalDuration);
        _killed = true;
    }

    internal static void UpdateAll()
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            var tween = Playing[i];
            float step = tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta;
            if (tween.Owner is null && tween.IsActive && !tween.IsPaused && (step > 0 || tween.TotalDuration == 0))
                tween.Advance(step);
        }

        Playing.RemoveAll(static tween => tween.Owner is not null || !tween.IsActive);
    }

    internal static void KillOn(Node target, bool complete)
    {
        // Those that the callbacks of a completed one start are not killed.
        for (int i = 0, count = Playing.Count; i < count && i < Playing.Count; i++)
        {
            if (Playing[i] is { Owner: null } tween && tween.Target == target)
                tween.Kill(complete);
        }
    }

    internal static void KillWithin(Node root)
    {
        foreach (var tween in Playing)
            tween.KillIfWithin(root);
    }

    internal static void Reset() => Playing.Clear();

    internal virtual void KillIfWithin(Node root) => _killed |= Target?.IsWithin(root) == true;

    /// <summary>Moves forwards to a time since the tween's creation, running the callbacks passed on the way.</summary>
    internal void Seek(double time)
    {
        time -= Delay;
        if (_finished || IsDead || time < -ToleranceSeconds || !EnsureBegun())
            return;

        double loopsDone = Duration > 0 ? Math.Floor((time + ToleranceSeconds) / Duration) : Math.Max(Loops, 0);
        bool reachesEnd = Loops != Forever && loopsDone >= Loops;
        while (_loop < (reachesEnd ? Loops - 1 : loopsDone) && !IsDead)
        {
            Show(Duration);
            _loop++;
            if (!IsBackwards)
                Rearm();
        }

        if (IsDead)
            return;
        Show(reachesEnd ? Duration : (float)Math.Clamp(time - _loop * (double)Duration, 0, Duration));
        Updated?.Invoke();
        if (reachesEnd && !_finished && !IsDead)
            Finish();
    }

    /// <summary>Shows an earlier moment without callbacks, for a sequence that rewinds or plays backwards.</summary>
    internal void SeekBack(double time)
    {
        if (!_begun || IsDead)
            return;

        time = Math.Clamp(time - Delay, 0, TotalDuration - Delay);
        _loop = Duration > 0 ? Math.Min((int)(time / Duration), Math.Max(Loops, 1) - 1) : 0;
        _finished = false;
        float position = (float)time - _loop * Duration;
        Apply(IsBackwards ? Duration - position : position, _loop, backwards: true);
    }

    private protected virtual void Begin() { }

    /// <summary>Prepares for another forward loop.</summary>
    private protected virtual void Rearm() { }

    private protected abstract void Apply(float position, int loop, bool backwards);

    private bool IsBackwards => LoopType == LoopType.Yoyo && _loop % 2 == 1;

    private bool EnsureBegun()
    {
        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        return !IsDead;
    }

    private void Show(float position) => Apply(IsBackwards ? Duration - position : position, _loop, IsBackwards);

    private void Finish()
    {
        _finished = true;
        Completed?.Invoke();
    }

    private void Advance(float step)
    {
        try
        {
            Seek(_elapsed += step);
        }
        catch (Exception failure)
        {
            _killed = true;
            Failures.Report(failure);
        }
    }
}
