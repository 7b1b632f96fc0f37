namespace Quendral3D.Engine;

public partial class Node
{
    private List<Action>? _endings;
    private List<Action>? _subscriptions;
    private List<Action>? _untilDisabled;

    /// <summary>Disposes the scope when the node is destroyed, after its destroy step, or at once if it already is.</summary>
    public T Own<T>(T scope) where T : IDisposable
    {
        if (IsDestroyed)
            Failures.Guard(scope.Dispose);
        else
            (_endings ??= []).Add(scope.Dispose);
        return scope;
    }

    /// <summary>
    /// Runs <paramref name="add"/> now and <paramref name="remove"/> when the node is destroyed, just before its destroy step,
    /// so that an event handler never reaches a node that is being torn down:
    /// <c>Subscribe(() => Source.Changed += OnChanged, () => Source.Changed -= OnChanged)</c>.
    /// </summary>
    protected void Subscribe(Action add, Action remove)
    {
        add();
        if (IsDestroyed)
            Failures.Guard(remove);
        else
            (_subscriptions ??= []).Add(remove);
    }

    /// <summary>
    /// Runs <paramref name="add"/> now and <paramref name="remove"/> just before the node's next disable step, or when it is
    /// destroyed: for a view that hears nothing while it is hidden and subscribes again in its enable step.
    /// </summary>
    protected void SubscribeUntilDisabled(Action add, Action remove)
    {
        if (IsDestroyed)
            return;

        add();
        (_untilDisabled ??= []).Add(remove);
    }

    /// <summary>Ends what the node heard while enabled, latest first.</summary>
    private void EndUntilDisabled() => RunLatestFirst(ref _untilDisabled);

    /// <summary>Ends the node's subscriptions, latest first, before its own destroy step.</summary>
    private void EndSubscriptions()
    {
        RunLatestFirst(ref _untilDisabled);
        RunLatestFirst(ref _subscriptions);
    }

    /// <summary>Ends the scopes the node owned, latest first, after its own destroy step.</summary>
    private void RunEndings() => RunLatestFirst(ref _endings);

    private static void RunLatestFirst(ref List<Action>? actions)
    {
        if (actions is not { } pending)
            return;

        actions = null;
        for (int i = pending.Count - 1; i >= 0; i--)
            Failures.Guard(pending[i]);
    }
}
