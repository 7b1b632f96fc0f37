namespace Quendral3D.Engine;

public partial class Node
{
    private List<Action>? _endings;

    /// <summary>Disposes the scope when the node is destroyed, or at once if it already is.</summary>
    public T Own<T>(T scope) where T : IDisposable
    {
        AtDestroy(scope.Dispose);
        return scope;
    }

    /// <summary>
    /// Runs <paramref name="add"/> now and <paramref name="remove"/> when the node is destroyed, so that an event handler
    /// never outlives its node: <c>Subscribe(() => Source.Changed += OnChanged, () => Source.Changed -= OnChanged)</c>.
    /// </summary>
    protected void Subscribe(Action add, Action remove)
    {
        add();
        AtDestroy(remove);
    }

    private void AtDestroy(Action ending)
    {
        if (IsDestroyed)
            Failures.Guard(ending);
        else
            (_endings ??= []).Add(ending);
    }

    /// <summary>Ends what the node took on, latest first, after its own destroy step.</summary>
    private void RunEndings()
    {
        if (_endings is not { } endings)
            return;

        _endings = null;
        for (int i = endings.Count - 1; i >= 0; i--)
            Failures.Guard(endings[i]);
    }
}
