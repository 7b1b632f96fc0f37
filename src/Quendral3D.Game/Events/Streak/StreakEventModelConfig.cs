/*
 * Holds one variant's loss limit and its milestones, which GetLadder passes through InOrder before
 * handing them out.
 */
namespace Quendral3D.Game.Events;

/// <summary>One variant of the streak event.</summary>
public sealed class StreakEventModelConfig : CyclicEventModelConfig
{
    public int levelsToLoseBeforeLosingStreak;
    public List<StreakEventMilestone> milestones = [];

    public override IReadOnlyList<EventMilestone> GetLadder() => InOrder(milestones);
}
