namespace Quendral3D.Engine;

/// <summary>Tweens of a node's place in the world. Durations are in seconds and angles in degrees.</summary>
public static class Node3DTweens
{
    extension(Node3D node)
    {
        public Tween MoveTo(Vector3 to, float duration) => new PoseTween(node, PoseChannel.Position, to, duration);

        public Tween MoveXTo(float x, float duration) => new PoseTween(node, PoseChannel.PositionX, new Vector3(x, 0, 0), duration);

        public Tween MoveYTo(float y, float duration) => new PoseTween(node, PoseChannel.PositionY, new Vector3(y, 0, 0), duration);

        public Tween MoveZTo(float z, float duration) => new PoseTween(node, PoseChannel.PositionZ, new Vector3(z, 0, 0), duration);

        public Tween LocalMoveTo(Vector3 to, float duration) => new PoseTween(node, PoseChannel.LocalPosition, to, duration);

        public Tween ScaleTo(Vector3 to, float duration) => new PoseTween(node, PoseChannel.LocalScale, to, duration);

        public Tween ScaleTo(float to, float duration) => node.ScaleTo(new Vector3(to), duration);

        /// <summary>Turns the shortest way to a world rotation.</summary>
        public Tween RotateTo(Quaternion to, float duration) => new PoseTween(node, to, duration);

        /// <inheritdoc cref="RotateTo(Node3D, Quaternion, float)"/>
        public Tween RotateTo(Vector3 degrees, float duration) => node.RotateTo(Rotations.Euler(degrees), duration);

        /// <summary>Turns about the node's own axes, on top of the rotation it starts with.</summary>
        public Tween RotateBy(Vector3 degrees, float duration) => new PoseTween(node, PoseChannel.TurnBy, degrees, duration);

        public Tween ShakePosition(Vector3 strength, float duration, int vibrato = 10) =>
            Tween.Shake(node, () => node.LocalPosition, v => node.LocalPosition = v, strength, duration, vibrato);
    }
}
