namespace Quendral3D.Engine;

/// <summary>Chained settings of a tween. Set them before the tween is put into a sequence.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        public T SetEase(Easing easing)
        {
            tween.Easing = easing;
            return tween;
        }

        public T SetEase(Curve curve) => tween.SetEase(curve.Evaluate);

        public T SetDelay(float seconds)
        {
            tween.Delay = Math.Max(seconds, 0);
            return tween;
        }

        /// <summary>Plays the tween a number of times, or <see cref="Tween.Forever"/>.</summary>
        public T SetLoops(int count, LoopType type = LoopType.Restart)
        {
            (tween.Loops, tween.LoopType) = (count < 0 ? Tween.Forever : Math.Max(count, 1), type);
            return tween;
        }

        /// <summary>Runs the tween at full speed whatever the time scale.</summary>
        public T Unscaled(bool unscaled = true)
        {
            tween.IsUnscaled = unscaled;
            return tween;
        }

        public T OnUpdate(Action? callback)
        {
            tween.Updated = callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed = callback;
            return tween;
        }
    }

    /// <summary>Kills every tween and sequence whose target is this node.</summary>
    public static void KillTweens(this Node target, bool complete = false) => Tween.KillOn(target, complete);
}
