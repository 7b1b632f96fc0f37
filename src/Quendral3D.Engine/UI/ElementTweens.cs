/*
 * Builds the tweens of elements, by three routes. Changes towards a fixed end become an
 * ElementTween on one channel; offsets, curved flights and tints go through Tween with closures
 * that read and write the property; punches and shakes become an ElementWobble. Tweens of separate
 * axes, such as MoveXTo and MoveYTo, can run side by side, but two that write the same value
 * overwrite each other.
 */
namespace Quendral3D.Engine;

/// <summary>The tweens of elements. Each has its element as target. Durations are seconds.</summary>
public static class ElementTweens
{
    extension(Element element)
    {
        /// <summary>Moves the anchored position.</summary>
        public Tween MoveTo(Vector2 position, float duration) => new ElementTween(element, ElementChannel.Position, position, duration);

        public Tween MoveXTo(float x, float duration) => new ElementTween(element, ElementChannel.X, x, duration);

        public Tween MoveYTo(float y, float duration) => new ElementTween(element, ElementChannel.Y, y, duration);

        // The end is not fixed here but follows from the start that the getter yields: from (10,
        // 0) with an offset of (5, 0), t = 0.5 gives (12.5, 0).
        public Tween MoveBy(Vector2 offset, float duration) =>
            Tween.Along(element, () => element.Position, value => element.Position = value, (from, t) => from + offset * t, duration);

        /// <summary>
        /// Moves to a <see cref="Element.WorldPosition"/>, on a curve that bulges by <paramref name="arc"/> canvas units.
        /// </summary>
        public Tween FlyTo(Vector2 worldPosition, float duration, Vector2 arc = default) => Tween.Along(
            element, () => element.WorldPosition, value => element.WorldPosition = value,
            (from, t) => Vector2.Lerp(from, worldPosition, t) + arc * (4 * t * (1 - t)), duration);

        /// <summary>Moves the world x alone, so that each axis of a flight can have its own easing.</summary>
        public Tween FlyXTo(float worldX, float duration) => new ElementTween(element, ElementChannel.WorldX, worldX, duration);

        /// <inheritdoc cref="FlyXTo"/>
        public Tween FlyYTo(float worldY, float duration) => new ElementTween(element, ElementChannel.WorldY, worldY, duration);

        public Tween ScaleTo(float scale, float duration) => element.ScaleTo(new Vector2(scale), duration);

        public Tween ScaleTo(Vector2 scale, float duration) => new ElementTween(element, ElementChannel.Scale, scale, duration);

        // Leaves the horizontal scale alone, whereas ScaleTo writes both axes.
        public Tween ScaleYTo(float scale, float duration) => new ElementTween(element, ElementChannel.ScaleY, scale, duration);

        // For a stretched element this is the part added to the span between its anchors, not the
        // whole size it covers.
        public Tween ResizeTo(Vector2 size, float duration) => new ElementTween(element, ElementChannel.Size, size, duration);

        // Degrees are blended as plain numbers, with no search for the shorter way: from 350 to 10
        // the element turns back through 340 degrees.
        public Tween RotateTo(float degrees, float duration) => new ElementTween(element, ElementChannel.Rotation, degrees, duration);

        public Tween FadeTo(float alpha, float duration) => new ElementTween(element, ElementChannel.Alpha, alpha, duration);

        // The amount is added to the scale rather than multiplied with it, equally on both axes;
        // the wobble ignores the third component.
        public Tween PunchScale(float amount, float duration, int vibrato = 10) =>
            ElementWobble.Punch(element, scales: true, new Vector3(amount), duration, vibrato);

        public Tween PunchPosition(Vector2 offset, float duration, int vibrato = 10) =>
            ElementWobble.Punch(element, scales: false, new Vector3(offset, 0), duration, vibrato);

        public Tween ShakeScale(float strength, float duration, int vibrato = 10) =>
            ElementWobble.Shake(element, scales: true, new Vector3(strength), duration, vibrato);
    }

    /// <summary>
    /// Tint has no ElementChannel, so this one needs the general tween and its closures.
    /// </summary>
    public static Tween TintTo(this Graphic graphic, Color tint, float duration) =>
        Tween.To(graphic, () => graphic.Tint, value => graphic.Tint = value, tint, duration);
}
