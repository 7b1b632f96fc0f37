namespace Quendral3D.Engine;

/// <summary>
/// An object in the scene tree. A node is built by its constructor and comes alive when it is added below a live node:
/// it is then created and enabled at once, and started before its first update.
/// </summary>
public partial class Node
{
    private readonly List<Node> _children = [];
    private bool _active = true;
    private string? _name;

    /// <summary>A name for logs and for finding the node; the type's name unless set.</summary>
    public string Name
    {
        get => _name ?? GetType().Name;
        set => _name = value;
    }

    public Node? Parent { get; private set; }

    /// <summary>The children, from back to front. Setting it in an initialiser adds to those the constructor made.</summary>
    public IReadOnlyList<Node> Children
    {
        get => _children;
        init
        {
            foreach (var child in value)
                Add(child);
        }
    }

    /// <summary>An inactive node and all below it are neither updated nor drawn, and their routines end.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            RefreshEnabled();
        }
    }

    /// <summary>True while the node is alive and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among the parent's children; a later one is drawn in front.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>Adds a new node as the last child, or moves an existing one here with its local placement unchanged.</summary>
    public T Add<T>(T child) where T : Node
    {
        ObjectDisposedException.ThrowIf(child.IsDestroyed, child);
        if (IsWithin(child))
            throw new ArgumentException($"{child.Name} cannot become its own descendant.", nameof(child));

        child.Parent?._children.Remove(child);
        child.Parent = this;
        _children.Add(child);
        child.OnParentChanged();

        if (IsDestroyed)
            child.Destroy();
        else if (_created)
            child.ComeAlive();
        return child;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Lets the node outlive scene changes.</summary>
    public void KeepAcrossScenes() => Scenes.Persistent.Add(this);

    /// <summary>Destroys the node and all below it, at once. Its fields stay readable; a second call does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshEnabled();
        EndSubscriptions();
        if (_created)
            Failures.Guard(this, static node => node.OnDestroy());
        RunEndings();
        DestroyChildren();
        Parent?._children.Remove(this);
        Parent = null;
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    /// <summary>True for the node itself and for everything below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public T? FindAncestor<T>() where T : class => Parent as T ?? Parent?.FindAncestor<T>();

    /// <summary>This node and all below it that are a <typeparamref name="T"/>, active or not, parents first.</summary>
    public List<T> FindAll<T>() where T : class
    {
        List<T> found = [];
        Collect(found);
        return found;
    }

    public T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    private void Collect<T>(List<T> found) where T : class
    {
        if (this is T match)
            found.Add(match);
        foreach (var child in _children)
            child.Collect(found);
    }
}
