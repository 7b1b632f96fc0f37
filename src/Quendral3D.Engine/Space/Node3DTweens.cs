namespace Quendral3D.Engine;

/// <summary>Tweens of a node's place in the world. Durations are in seconds and angles in degrees.</summary>
public static class Node3DTweens
{
    private const int X = 0, Y = 1, Z = 2;

    extension(Node3D node)
    {
        public Tween MoveTo(Vector3 to, float duration) => Tween.To(node, () => node.Position, v => node.Position = v, to, duration);

        public Tween MoveXTo(float x, float duration) => node.MoveAxis(X, x, duration);

        public Tween MoveYTo(float y, float duration) => node.MoveAxis(Y, y, duration);

        public Tween MoveZTo(float z, float duration) => node.MoveAxis(Z, z, duration);

        public Tween LocalMoveTo(Vector3 to, float duration) =>
            Tween.To(node, () => node.LocalPosition, v => node.LocalPosition = v, to, duration);

        public Tween ScaleTo(Vector3 to, float duration) => Tween.To(node, () => node.LocalScale, v => node.LocalScale = v, to, duration);

        public Tween ScaleTo(float to, float duration) => node.ScaleTo(new Vector3(to), duration);

        /// <summary>Turns the shortest way to a world rotation.</summary>
        public Tween RotateTo(Quaternion to, float duration) => Tween.To(node, () => node.Rotation, q => node.Rotation = q, to, duration);

        /// <inheritdoc cref="RotateTo(Node3D, Quaternion, float)"/>
        public Tween RotateTo(Vector3 degrees, float duration) => node.RotateTo(Rotations.Euler(degrees), duration);

        /// <summary>Turns about the node's own axes, on top of the rotation it starts with.</summary>
        public Tween RotateBy(Vector3 degrees, float duration) =>
            Tween.Along(node, () => node.LocalRotation, q => node.LocalRotation = q, (q, t) => q * Rotations.Euler(degrees * t), duration);

        public Tween ShakePosition(Vector3 strength, float duration, int vibrato = 10) =>
            Tween.Shake(node, () => node.LocalPosition, v => node.LocalPosition = v, strength, duration, vibrato);

        private Tween MoveAxis(int axis, float to, float duration) =>
            Tween.To(node, () => node.Position[axis], v => node.Position = node.Position.WithElement(axis, v), to, duration);
    }
}
