/*
 * Runs the item's tweens: the highlight (scale and lift), the outline fade, the idle spin and the
 * sideways slide. The running tweens are kept in fields, and each start method first kills the
 * earlier ones of its own group, with show and hide counting as one group. Highlight scales are
 * worked out from InitialScale, so PreparePairMatchItem has to run first. StopAllSequences leaves
 * out the spin and the slide, which have stops of their own.
 */
namespace Quendral3D.Game.Puzzle;

public partial class PairMatchItem
{
    private const float SelectScaleMultiplier = 1.2f;
    private const float HighlightSeconds = 0.2f, OutlineSeconds = 0.1f, TurnSeconds = 6.4f;

    private static readonly Vector3 SelectPositionOffset = new(0, 0.4f, -0.1f);
    private static readonly Vector3 RotateAngle = new(0, 360, 0);
    private static readonly Color OutlineColor = Color.Hex(0x07a601).WithAlpha(0);

    private Tween? _showHighlight;
    /// <summary>
    /// Also holds the regrow tween, so whatever stops the hiding of a highlight stops a regrow too.
    /// </summary>
    private Tween? _hideHighlight;
    private Tween? _showOutline;
    private Tween? _hideOutline;
    private Tween? _spin;
    private Tween? _slide;

    /// <summary>
    /// Keeps the current alpha and sets only the colour, so a fade that was cut short goes on from
    /// where it stood.
    /// </summary>
    public void AddOutlineComponent() => View.Outline = OutlineColor.WithAlpha(View.Outline.A);

    public void RemoveOutlineComponent() => View.Outline = Color.Clear;

    public void StartPairMatchItemShowHighlightSequence(float delay = 0, Action? onComplete = null)
    {
        StopHighlightSequences(complete: false);
        // The scale goal comes from InitialScale, so repeats don't compound: 1 always grows to
        // 1.2. The lift's goal is fixed at the call, before any delay: from (1, 0, 2) it is (1,
        // 0.4, 1.9).
        _showHighlight = Tween.Sequence(this)
            .Append(this.ScaleTo(InitialScale * SelectScaleMultiplier, HighlightSeconds))
            .Join(this.MoveTo(Position + SelectPositionOffset, HighlightSeconds))
            .SetDelay(delay).OnComplete(onComplete);
    }

    public void StartPairMatchItemHideHighlightSequence(float delay = 0, Action? onComplete = null)
    {
        StopHighlightSequences(complete: false);
        // Only the scale goes back; the lift of the show sequence is not undone here.
        _hideHighlight = this.ScaleTo(InitialScale, HighlightSeconds).SetDelay(delay).OnComplete(onComplete);
    }

    /// <summary>Returns to the initial scale, as after a highlight, so that a new highlight or a pick cuts it short.</summary>
    public void StartRegrowSequence(float seconds)
    {
        StopHighlightSequences(complete: false);
        _hideHighlight = this.ScaleTo(InitialScale, seconds);
    }

    public void StartPairMatchItemShowOutlineSequence(float delay = 0, Action? onComplete = null)
    {
        StopOutlineSequences(complete: false);
        AddOutlineComponent();
        _showOutline = FadeOutline(1).SetDelay(delay).OnComplete(onComplete);
    }

    public void StartPairMatchItemHideOutlineSequence(float delay = 0, Action? onComplete = null)
    {
        StopOutlineSequences(complete: false);
        // The outline is removed before the caller's callback runs; a null callback leaves just
        // the removal.
        _hideOutline = FadeOutline(0).SetDelay(delay).OnComplete(RemoveOutlineComponent + onComplete);
    }

    public void StopPairMatchItemShowHighlightSequence(bool complete) => _showHighlight?.Kill(complete);

    public void StopPairMatchItemHideHighlightSequence(bool complete) => _hideHighlight?.Kill(complete);

    public void StopPairMatchItemShowOutlineSequence(bool complete) => _showOutline?.Kill(complete);

    public void StopPairMatchItemHideOutlineSequence(bool complete) => _hideOutline?.Kill(complete);

    /// <summary>Stops the highlight and the outline, but not the spin.</summary>
    public void StopAllSequences(bool complete)
    {
        StopHighlightSequences(complete);
        StopOutlineSequences(complete);
    }

    /// <summary>Runs the highlight to its end and takes the outline off.</summary>
    public void ClearHighlight()
    {
        StopAllSequences(complete: true);
        // Needed after the stop because a show fade run to its end leaves the outline fully
        // visible.
        RemoveOutlineComponent();
    }

    /// <summary>Starts the idle spin anew, if the item has been picked.</summary>
    public void StartRotationSequence()
    {
        if (!IsActivated)
            return;

        StopRotationSequence(complete: false);
        // One full turn per 6.4 seconds, or 56.25 degrees a second; linear easing keeps the speed
        // even where the loops join.
        _spin = this.RotateBy(RotateAngle, TurnSeconds).SetEase(Ease.Linear).SetLoops(Tween.Forever);
    }

    public void StopRotationSequence(bool complete) => _spin?.Kill(complete);

    /// <summary>Moves sideways in place of any earlier slide, so that overlapping picks never pull an item two ways.</summary>
    public Tween SlideTo(float x, float seconds)
    {
        StopSlide();
        return _slide = this.MoveXTo(x, seconds);
    }

    public void StopSlide() => _slide?.Kill();

    private Tween FadeOutline(float alpha) =>
        Tween.To(this, () => View.Outline.A, value => View.Outline = OutlineColor.WithAlpha(value), alpha, OutlineSeconds);

    private void StopHighlightSequences(bool complete)
    {
        StopPairMatchItemShowHighlightSequence(complete);
        StopPairMatchItemHideHighlightSequence(complete);
    }

    private void StopOutlineSequences(bool complete)
    {
        StopPairMatchItemShowOutlineSequence(complete);
        StopPairMatchItemHideOutlineSequence(complete);
    }
}
