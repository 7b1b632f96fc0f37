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

        public Tween LocalMoveXTo(float x, float duration) => node.LocalMoveAxis(X, x, duration);

        public Tween LocalMoveYTo(float y, float duration) => node.LocalMoveAxis(Y, y, duration);

        public Tween LocalMoveZTo(float z, float duration) => node.LocalMoveAxis(Z, z, duration);

        public Tween ScaleTo(Vector3 to, float duration) => Tween.To(node, () => node.LocalScale, v => node.LocalScale = v, to, duration);

        public Tween ScaleTo(float to, float duration) => node.ScaleTo(new Vector3(to), duration);

        /// <summary>Turns the shortest way to a world rotation.</summary>
        public Tween RotateTo(Quaternion to, float duration) => Tween.To(node, () => node.Rotation, q => node.Rotation = q, to, duration);

        /// <inheritdoc cref="RotateTo(Node3D, Quaternion, float)"/>
        public Tween RotateTo(Vector3 degrees, float duration) => node.RotateTo(Rotations.Euler(degrees), duration);

        /// <summary>Runs each local angle to its target, which may lie beyond a full turn.</summary>
        public Tween LocalRotateTo(Vector3 degrees, float duration) =>
            Tween.To(node, () => node.LocalEulerAngles, v => node.LocalEulerAngles = v, degrees, duration);

        /// <summary>Turns about the node's own axes, on top of the rotation it starts with.</summary>
        public Tween RotateBy(Vector3 degrees, float duration) =>
            Tween.Along(node, () => node.LocalRotation, q => node.LocalRotation = q, (q, t) => q * Rotations.Euler(degrees * t), duration);

        /// <summary>Hops to a world position in arcs of a height.</summary>
        public Tween Jump(Vector3 to, float height, int jumps, float duration) =>
            Tween.Along(node, () => node.Position, v => node.Position = v,
                (from, t) => Vector3.Lerp(from, to, t) + Vector3.UnitY * height * Arc(t * jumps % 1), duration).SetEase(Ease.Linear);

        public Tween PunchPosition(Vector3 offset, float duration, int vibrato = 10) =>
            Tween.Punch(node, () => node.LocalPosition, v => node.LocalPosition = v, offset, duration, vibrato);

        public Tween PunchScale(Vector3 offset, float duration, int vibrato = 10) =>
            Tween.Punch(node, () => node.LocalScale, v => node.LocalScale = v, offset, duration, vibrato);

        public Tween PunchRotation(Vector3 degrees, float duration, int vibrato = 10) =>
            Tween.Punch(node, () => node.LocalEulerAngles, v => node.LocalEulerAngles = v, degrees, duration, vibrato);

        public Tween ShakePosition(Vector3 strength, float duration, int vibrato = 10) =>
            Tween.Shake(node, () => node.LocalPosition, v => node.LocalPosition = v, strength, duration, vibrato);

        public Tween ShakeRotation(Vector3 degrees, float duration, int vibrato = 10) =>
            Tween.Shake(node, () => node.LocalEulerAngles, v => node.LocalEulerAngles = v, degrees, duration, vibrato);

        private Tween MoveAxis(int axis, float to, float duration) =>
            Tween.To(node, () => node.Position[axis], v => node.Position = node.Position.WithElement(axis, v), to, duration);

        private Tween LocalMoveAxis(int axis, float to, float duration) =>
            Tween.To(node, () => node.LocalPosition[axis], v => node.LocalPosition = node.LocalPosition.WithElement(axis, v), to, duration);
    }

    private static float Arc(float progress) => 4 * progress * (1 - progress);
}
