namespace Quendral3D.Game.LevelFlow;

/// <summary>The progress towards the next item pack, with its percentage.</summary>
public sealed class RewardFillBar : ProgressBar
{
    private Routine? _filling;

    /// <summary>From 0 to 1.</summary>
    public void SetFillBarProgress(float progress)
    {
        Value = Maths.Clamp01(progress);
        // Kept: the sign comes first, "%50", as the pack bar has always shown it.
        Text = $"%{Maths.RoundToInt(Value * 100)}";
    }

    /// <summary>Animates a step, in game time; one that changes nothing calls back at once.</summary>
    public void Fill(PackStep step, float fillsPerSecond, float delaySeconds = 0, Action? onComplete = null)
    {
        _filling?.Stop();
        if (step.LevelsAfter == step.LevelsBefore || !ActiveInHierarchy)
            onComplete?.Invoke();
        else
            _filling = Run(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(delaySeconds);
            for (float time = 0; time < 1; time += Time.FixedDelta * fillsPerSecond)
            {
                SetFillBarProgress(float.Lerp(step.FillBefore, step.FillAfter, Ease.InOutSine(time)));
                yield return Wait.FixedUpdate;
            }

            SetFillBarProgress(step.FillAfter);
            onComplete?.Invoke();
        }
    }
}
