namespace Quendral3D.Engine;

/// <summary>A node with a place in the left-handed world (x right, y up, z away), relative to its parent when that has one too.</summary>
public class Node3D : Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Vector3? _eulerAsSet;
    private Matrix4x4 _localToWorld;
    private bool _isStale = true;

    /// <summary>From 0 to 31; cameras, casts and collisions choose nodes by it.</summary>
    public int Layer
    {
        get;
        set => field = value is >= 0 and < LayerMask.LayerCount ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public string Tag { get; set; } = "";

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetLocalPose(value, _localRotation);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocalPose(_localPosition, value);
    }

    /// <summary>Degrees about z, then x, then y. Angles read back as they were set, so that they can pass a full turn.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _eulerAsSet ?? _localRotation.ToEuler();
        set
        {
            LocalRotation = Rotations.Euler(value);
            _eulerAsSet = value;
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => Frame is null ? _localPosition : LocalToWorld.Translation;
        set => LocalPosition = Frame?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Frame is { } frame ? frame.Rotation * _localRotation : _localRotation;
        set => LocalRotation = ToLocal(value);
    }

    /// <summary>The world rotation in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The scale with every ancestor's; exact unless a turned node lies below an unevenly scaled one.</summary>
    public Vector3 WorldScale => Frame is { } frame ? frame.WorldScale * _localScale : _localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_isStale)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
                local.Translation = _localPosition;
                (_localToWorld, _isStale) = (Frame is { } frame ? local * frame.LocalToWorld : local, false);
            }

            return _localToWorld;
        }
    }

    private Node3D? Frame => Parent as Node3D;

    /// <summary>Sets the world position and rotation together.</summary>
    public void SetPose(Vector3 position, Quaternion rotation) =>
        SetLocalPose(Frame?.InverseTransformPoint(position) ?? position, ToLocal(rotation));

    /// <summary>Turns about the node's own axes, in degrees.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(_localRotation * Rotations.Euler(degrees));

    [Hook]
    public void LookAt(Vector3 point) => Rotation = Rotations.Look(point - Position);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in the node's own space; the origin while the node is scaled to nothing.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    /// <summary>Moves below another parent without moving in the world; <see cref="Node.Add"/> keeps the local pose.</summary>
    public void Reparent(Node parent)
    {
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        parent.Add(this);
        SetPose(position, rotation);
        var parentScale = Frame?.WorldScale ?? Vector3.One;
        if (parentScale.X * parentScale.Y * parentScale.Z != 0)
            LocalScale = scale / parentScale;
    }

    public void SetLayerRecursively(int layer)
    {
        foreach (var node in FindAll<Node3D>())
            node.Layer = layer;
    }

    /// <summary>Adds what the node shows to a camera's picture.</summary>
    internal virtual void Collect(DrawList list) { }

    protected override void OnParentChanged() => Invalidate();

    /// <summary>The node or one of its ancestors was moved, turned or scaled.</summary>
    private protected virtual void OnMoved() { }

    private Quaternion ToLocal(Quaternion world) => Frame is { } frame ? Quaternion.Conjugate(frame.Rotation) * world : world;

    private void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        if (rotation != _localRotation)
            _eulerAsSet = null;
        (_localPosition, _localRotation) = (position, rotation);
        Invalidate();
    }

    private void Invalidate()
    {
        _isStale = true;
        OnMoved();
        for (int i = 0; i < Children.Count; i++)
            (Children[i] as Node3D)?.Invalidate();
    }
}
