namespace Quendral3D.Engine;

/// <summary>Plays one of its clips at a time, on game time. Deactivating it ends the clip.</summary>
public sealed class Animator(params AnimationClip[] clips) : Node
{
    private Tween? _playing;

    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>Plays a clip from its start.</summary>
    public void Play(string name)
    {
        var clip = Array.Find(clips, known => known.Name == name)
            ?? throw new ArgumentException($"{this} has no animation \"{name}\".", nameof(name));
        Stop();
        Show(clip, 0);
        var timeline =
            Tween.Sequence(this).Append(Tween.Value(this, 0, clip.Length, clip.Length, time => Show(clip, time)).SetEase(Ease.Linear));
        foreach (var (time, call) in clip.Calls)
            timeline.InsertCallback(time, call);
        _playing = timeline;
    }

    public void Stop() => _playing?.Kill();

    protected override void OnDisable() => Stop();

    private static void Show(AnimationClip clip, float time)
    {
        foreach (var (curve, apply) in clip.Tracks)
            apply(curve.Evaluate(time));
    }
}
