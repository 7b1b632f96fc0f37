namespace Quendral3D.Engine;

/// <summary>
/// Reuses nodes that are made from one template. Keep a pool in a field of whatever owns the nodes; they die with their scene.
/// </summary>
public sealed class Pool<T>(Func<T> template) where T : Node
{
    private readonly Stack<T> _idle = new();

    /// <summary>Places and enables a node below a parent (by default the open scene). Only a new one runs its creation step.</summary>
    public T Take(Node? parent = null, Action<T>? place = null)
    {
        var node = TakeIdle() ?? template();
        node.Active = false;
        (parent ?? Scenes.Active).Add(node);
        place?.Invoke(node);
        node.ReturnHome = () => _idle.Push(node);
        node.Active = true;
        return node;
    }

    private T? TakeIdle()
    {
        while (_idle.TryPop(out var node))
        {
            if (!node.IsDestroyed)
                return node;
        }

        return null;
    }
}
