namespace Quendral3D.Game.App;

/// <summary>
/// Plays each common kind of tween once, off screen, so that its code is compiled before the first popup needs it; and, when asked,
/// draws and simulates a heap unseen for the first level's sake.
/// </summary>
public sealed class StarterOptimization : Element
{
    private const int LargestHeap = 288;
    private const float Seconds = 0.25f;
    private const float FadeSeconds = 0.2f;

    public StarterOptimization() => X = -10 * Units.CanvasWidth;

    public void WarmUpRenderer() => Add(new SceneWarmUp(nameof(PairMatchItemTypes.Football), LargestHeap));

    protected override void OnStart() => After(Wait.NextFrame, WarmUp);

    private void WarmUp()
    {
        var sequence = Tween.Sequence(this).Insert(0, Add(new Node3D()).MoveXTo(1, Seconds));
        for (int i = 0; i < 4; i++)
            sequence.Insert(0, Add(new Element { Scale = 0 }).ScaleTo(1, Seconds));

        sequence
            .Insert(0, Add(new Solid(Color.White)).TintTo(Color.Black, Seconds))
            .Insert(0, Add(new Picture()).TintTo(Color.Black, Seconds))
            .Insert(0, Add(new Element { Alpha = 0 }).FadeTo(1, FadeSeconds))
            .OnComplete(() => Log.Warning("Optimization Completed!"));
    }
}
