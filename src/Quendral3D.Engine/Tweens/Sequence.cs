/*
 * Keeps child tweens sorted by start time and moves them by seeking each to the sequence's
 * position less its start. Insert takes over a child by setting Owner, which stops the global
 * update from advancing it separately.
 */
namespace Quendral3D.Engine;

/// <summary>Tweens and callbacks on one time line. The sequence's clock rules; one whose target is gone is skipped.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _entries;
    private float _lastStart;

    internal Sequence(Node? target, int capacity = 0) : base(target) => _entries = new(capacity);

    /// <summary>Adds a tween at the end.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts together with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.Owner = this;
        int after = _entries.Count - 1;
        // Equal starts keep their order of insertion, so callbacks set for one moment run as they
        // were added.
        while (after >= 0 && _entries[after].Start > time)
            after--;
        _entries.Insert(after + 1, (time, tween));
        _lastStart = time;
        Duration = Math.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        // A Join after an interval starts with the interval, not after it.
        _lastStart = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    public Sequence AppendCallback(Action? callback) => InsertCallback(Duration, callback);

    /// <summary>
    /// The callback is the completion of an empty sequence, which ends as soon as it is reached.
    /// </summary>
    public Sequence InsertCallback(float time, Action? callback) => Insert(time, new Sequence(null).OnComplete(callback));

    internal override void KillIfWithin(Node root)
    {
        base.KillIfWithin(root);
        foreach (var (_, tween) in _entries)
            tween.KillIfWithin(root);
    }

    /// <summary>
    /// Rewinding clears the children's finished state, so callbacks run again in the next loop.
    /// </summary>
    private protected override void Rearm() => Apply(0, 0, backwards: true);

    private protected override void Apply(float position, int loop, bool backwards)
    {
        if (Easing is not null && position < Duration)
            position = Easing(position / Duration) * Duration;

        if (backwards)
        {
            // Goes from last to first, so that where entries write the same value, the earliest
            // one decides it.
            for (int i = _entries.Count - 1; i >= 0; i--)
            {
                var (start, tween) = _entries[i];
                if (position <= start + tween.TotalDuration)
                    tween.SeekBack(position - start);
            }

            return;
        }

        // A callback may kill the sequence, which must stop the later entries.
        for (int i = 0; i < _entries.Count && !IsDead; i++)
            _entries[i].Tween.Seek(position - _entries[i].Start);
    }
}
