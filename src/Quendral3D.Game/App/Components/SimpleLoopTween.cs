namespace Quendral3D.Game.App;

/// <summary>Plays an animation again and again, with a rest in between. <paramref name="loopAnimation"/> starts one run of it.</summary>
public sealed class SimpleLoopTween(Func<Tween> loopAnimation) : Node
{
    private Tween? _animation;

    public bool LoopOnStart { get; set; } = true;

    /// <summary>The rest, in seconds.</summary>
    public float IntervalTime { get; set; } = 1;

    public void StartLooping()
    {
        StopLooping();
        Run(Loop());
    }

    public void StopLooping() => StopAllRoutines();

    protected override void OnEnable()
    {
        if (LoopOnStart)
            StartLooping();
    }

    private IEnumerator<Wait> Loop()
    {
        while (true)
        {
            _animation?.Kill();
            _animation = loopAnimation();
            yield return Wait.Seconds(_animation.Duration + IntervalTime);
        }
    }
}
