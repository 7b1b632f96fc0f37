namespace Quendral3D.Game.Puzzle;

/// <summary>A goal shown large before the level starts, which then flies into its slot of the panel.</summary>
public sealed class GoalIconPreviewItem : GoalCard
{
    /// <summary>How much larger than its slot a preview is.</summary>
    public const float Magnification = 2;

    private const float AppearSeconds = 0.3f;
    private const float FlightSeconds = 0.6f;

    /// <summary>Once its slot shows, the preview fades a little over it before it goes, so that the hand-over does not flicker.</summary>
    private const float HandOverAlpha = 0.9f, HandOverSeconds = 0.06f;

    private readonly ScavengerHuntLevelRecipeItem _goalItem;

    public GoalIconPreviewItem(ScavengerHuntLevelRecipeItem goalItem)
    {
        _goalItem = goalItem;
        (Icon, ShownAmount, Zoom) = (goalItem.Card.Icon, goalItem.ItemAmount, Magnification);
    }

    public void Appear(float delay)
    {
        (Alpha, Scale) = (0, 0.6f);
        this.FadeTo(1, AppearSeconds).SetDelay(delay);
        this.ScaleTo(1, AppearSeconds).SetDelay(delay).SetEase(Ease.OutBack);
    }

    public void StartToFlyAndShowGoal(float slotScale)
    {
        this.KillTweens(complete: true);
        this.FlyTo(_goalItem.WorldPosition, FlightSeconds).SetEase(Ease.OutSine);
        this.ScaleTo(slotScale / Magnification, FlightSeconds).SetEase(Ease.OutSine).OnComplete(() =>
        {
            _goalItem.Active = true;
            this.FadeTo(HandOverAlpha, HandOverSeconds).OnComplete(Destroy);
        });
    }
}
