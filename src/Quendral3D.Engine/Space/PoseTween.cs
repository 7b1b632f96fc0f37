namespace Quendral3D.Engine;

/// <summary>
/// A tween of a node's place, scale or rotation that holds the node and its end itself: a general tween's reading, writing and
/// blending closures are four more objects, and toys that fly, slide, shrink and spin start many tweens in every match.
/// </summary>
internal sealed class PoseTween : Tween
{
    private readonly Node3D _node;
    private readonly PoseChannel _channel;
    private readonly Vector3 _to;
    private readonly Quaternion _toRotation;
    private Vector3 _from;
    private Quaternion _fromRotation;

    /// <param name="to">The end: a place or a scale, the value of one axis in X, or the degrees of a turn.</param>
    public PoseTween(Node3D node, PoseChannel channel, Vector3 to, float duration) : base(node) =>
        (_node, _channel, _to, Duration) = (node, channel, to, Math.Max(duration, 0));

    public PoseTween(Node3D node, Quaternion to, float duration) : base(node) =>
        (_node, _channel, _toRotation, Duration) = (node, PoseChannel.Rotation, to, Math.Max(duration, 0));

    private protected override void Begin()
    {
        switch (_channel)
        {
            case PoseChannel.Position:
                _from = _node.Position;
                break;
            case PoseChannel.PositionX or PoseChannel.PositionY or PoseChannel.PositionZ:
                _from = new Vector3(_node.Position[Axis], 0, 0);
                break;
            case PoseChannel.LocalPosition:
                _from = _node.LocalPosition;
                break;
            case PoseChannel.LocalScale:
                _from = _node.LocalScale;
                break;
            case PoseChannel.Rotation:
                _fromRotation = _node.Rotation;
                break;
            case PoseChannel.TurnBy:
                _fromRotation = _node.LocalRotation;
                break;
        }
    }

    private protected override void Apply(float position, int loop, bool backwards)
    {
        float progress = (Easing ?? Ease.OutQuad)(Duration > 0 ? position / Duration : 1);
        float t = LoopType == LoopType.Relative ? progress + loop : progress;
        switch (_channel)
        {
            case PoseChannel.Position:
                _node.Position = Vector3.Lerp(_from, _to, t);
                break;
            case PoseChannel.PositionX or PoseChannel.PositionY or PoseChannel.PositionZ:
                _node.Position = _node.Position.WithElement(Axis, float.Lerp(_from.X, _to.X, t));
                break;
            case PoseChannel.LocalPosition:
                _node.LocalPosition = Vector3.Lerp(_from, _to, t);
                break;
            case PoseChannel.LocalScale:
                _node.LocalScale = Vector3.Lerp(_from, _to, t);
                break;
            case PoseChannel.Rotation:
                _node.Rotation = Quaternion.Slerp(_fromRotation, _toRotation, t);
                break;
            case PoseChannel.TurnBy:
                _node.LocalRotation = _fromRotation * Rotations.Euler(_to * t);
                break;
        }
    }

    private int Axis => _channel - PoseChannel.PositionX;
}
