namespace Quendral3D.Engine;

public partial class Node
{
    private bool _created;
    private bool _started;

    internal bool IsRoot { get; init; }

    /// <summary>Counts the times the node was disabled; a routine ends when the count it began under has passed.</summary>
    internal int Incarnation { get; private set; }

    /// <summary>Unlike <see cref="ActiveInHierarchy"/>, this already holds during the creation steps.</summary>
    internal bool CanRunRoutines => _active && !IsDestroyed && (IsRoot || Parent?.CanRunRoutines == true);

    /// <summary>Runs a routine, its first step at once. It ends when the node is deactivated or destroyed.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    /// <summary>Runs an action after some seconds of game time, unless the node is deactivated or destroyed first.</summary>
    public Routine After(float seconds, Action? action) => After(Wait.Seconds(seconds), action);

    /// <summary>Runs an action after a wait, unless the node is deactivated or destroyed first.</summary>
    public Routine After(Wait wait, Action? action)
    {
        return Run(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action?.Invoke();
        }
    }

    public void StopAllRoutines() => Incarnation++;

    /// <summary>Called once, inside the call that brings the node alive, active or not, parents first.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Called once, after the first activation and before the first update, when every creation step has run.</summary>
    protected virtual void OnStart() { }

    protected internal virtual void Update() { }

    /// <summary>Called every <see cref="Time.FixedDelta"/> seconds of game time, before the physics step.</summary>
    protected internal virtual void FixedUpdate() { }

    protected internal virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnParentChanged() { }

    /// <summary>The application was paused (false) or resumed (true); the two alternate strictly.</summary>
    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>The application is about to end; a focus loss came first, and storage is flushed afterwards.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>
    /// Offers a press of the back key, to the interface from front to back and then to other nodes, latest first.
    /// Return true to use the press up.
    /// </summary>
    protected internal virtual bool OnBackKey() => false;

    /// <summary>Runs the start step if it is due; true when it ran.</summary>
    internal bool TryStart()
    {
        if (_started || !ActiveInHierarchy)
            return false;

        _started = true;
        Failures.Guard(this, static node => node.OnStart());
        return true;
    }

    internal void ComeAlive()
    {
        Create();
        RefreshEnabled();
    }

    private void Create()
    {
        if (_created || IsDestroyed)
            return;

        _created = true;
        Failures.Guard(this, static node => node.OnCreate());
        foreach (var child in _children.ToArray())
            child.Create();

        // A node that moved below a live parent in its creation step was enabled before its children were created.
        if (!ActiveInHierarchy)
            return;
        foreach (var child in _children.ToArray())
            child.RefreshEnabled();
    }

    /// <summary>Lists of the nodes that one switch enables or disables, kept for the next, as toys come and go in every match.</summary>
    private static readonly Stack<List<Node>> SwitchedLists = new();

    private void RefreshEnabled()
    {
        bool enabled = _created && _active && !IsDestroyed && (IsRoot || Parent?.ActiveInHierarchy == true);
        if (enabled == ActiveInHierarchy)
            return;

        // The whole subtree switches before any callback runs, so that a parent can start routines on its children. A callback
        // that switches another subtree takes a list of its own.
        var changed = SwitchedLists.TryPop(out var spare) ? spare : [];
        MarkEnabled(enabled, changed);
        foreach (var node in changed)
        {
            if (node.ActiveInHierarchy != enabled)
                continue;

            if (!enabled)
                node.EndUntilDisabled();
            if (enabled)
                Failures.Guard(node, static node => node.OnEnable());
            else
                Failures.Guard(node, static node => node.OnDisable());
        }

        changed.Clear();
        SwitchedLists.Push(changed);
    }

    private void MarkEnabled(bool enabled, List<Node> changed)
    {
        ActiveInHierarchy = enabled;
        changed.Add(this);
        if (!enabled)
            Incarnation++;
        else if (!_started)
            Runtime.ScheduleStart(this);

        foreach (var child in _children)
        {
            if (child is { _created: true, _active: true, IsDestroyed: false } && child.ActiveInHierarchy != enabled)
                child.MarkEnabled(enabled, changed);
        }
    }
}
