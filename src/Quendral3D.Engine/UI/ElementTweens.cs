namespace Quendral3D.Engine;

/// <summary>The tweens of elements. Each has its element as target. Durations are seconds.</summary>
public static class ElementTweens
{
    extension(Element element)
    {
        /// <summary>Moves the anchored position.</summary>
        public Tween MoveTo(Vector2 position, float duration) =>
            Tween.To(element, () => element.Position, value => element.Position = value, position, duration);

        public Tween MoveXTo(float x, float duration) => Tween.To(element, () => element.X, value => element.X = value, x, duration);

        public Tween MoveYTo(float y, float duration) => Tween.To(element, () => element.Y, value => element.Y = value, y, duration);

        public Tween MoveBy(Vector2 offset, float duration) =>
            Tween.Along(element, () => element.Position, value => element.Position = value, (from, t) => from + offset * t, duration);

        /// <summary>
        /// Moves to a <see cref="Element.WorldPosition"/>, on a curve that bulges by <paramref name="arc"/> canvas units.
        /// </summary>
        public Tween FlyTo(Vector2 worldPosition, float duration, Vector2 arc = default) => Tween.Along(
            element, () => element.WorldPosition, value => element.WorldPosition = value,
            (from, t) => Vector2.Lerp(from, worldPosition, t) + arc * (4 * t * (1 - t)), duration);

        /// <summary>Moves the world x alone, so that each axis of a flight can have its own easing.</summary>
        public Tween FlyXTo(float worldX, float duration) => Tween.To(
            element, () => element.WorldPosition.X, x => element.WorldPosition = element.WorldPosition with { X = x }, worldX, duration);

        /// <inheritdoc cref="FlyXTo"/>
        public Tween FlyYTo(float worldY, float duration) => Tween.To(
            element, () => element.WorldPosition.Y, y => element.WorldPosition = element.WorldPosition with { Y = y }, worldY, duration);

        public Tween ScaleTo(float scale, float duration) => element.ScaleTo(new Vector2(scale), duration);

        public Tween ScaleTo(Vector2 scale, float duration) =>
            Tween.To(element, () => element.ScaleXY, value => element.ScaleXY = value, scale, duration);

        public Tween ScaleYTo(float scale, float duration) =>
            Tween.To(element, () => element.ScaleXY.Y, y => element.ScaleXY = element.ScaleXY with { Y = y }, scale, duration);

        public Tween ResizeTo(Vector2 size, float duration) =>
            Tween.To(element, () => element.Size, value => element.Size = value, size, duration);

        public Tween RotateTo(float degrees, float duration) =>
            Tween.To(element, () => element.Rotation, value => element.Rotation = value, degrees, duration);

        public Tween FadeTo(float alpha, float duration) =>
            Tween.To(element, () => element.Alpha, value => element.Alpha = value, alpha, duration);

        public Tween PunchScale(float amount, float duration, int vibrato = 10) =>
            Tween.Punch(
                element, () => Lift(element.ScaleXY), value => element.ScaleXY = Flatten(value), new Vector3(amount), duration, vibrato);

        public Tween PunchPosition(Vector2 offset, float duration, int vibrato = 10) =>
            Tween.Punch(element, () => Lift(element.Position), value => element.Position = Flatten(value), Lift(offset), duration, vibrato);

        public Tween ShakeScale(float strength, float duration, int vibrato = 10) => Tween.Shake(
            element, () => Lift(element.ScaleXY), value => element.ScaleXY = Flatten(value), new Vector3(strength), duration, vibrato);
    }

    public static Tween TintTo(this Graphic graphic, Color tint, float duration) =>
        Tween.To(graphic, () => graphic.Tint, value => graphic.Tint = value, tint, duration);

    private static Vector3 Lift(Vector2 value) => new(value, 0);

    private static Vector2 Flatten(Vector3 value) => new(value.X, value.Y);
}
