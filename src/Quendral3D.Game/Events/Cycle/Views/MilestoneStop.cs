namespace Quendral3D.Game.Events;

/// <summary>One milestone on a tower or a road: its reward, and a claim button while that waits.</summary>
public abstract class MilestoneStop(EventMilestone milestone) : Element
{
    public EventMilestone Milestone { get; } = milestone;

    public EventRewardItems Rewards { get; } = new(milestone.GetItemRewards());

    public GameButton ClaimButton { get; } = new("Claim") { Size = new(420, 170), Active = false };

    /// <summary>Whether the contents of its chest open above it rather than below.</summary>
    public virtual bool ShowsBubbleOnTop => true;

    public virtual void ArrangeUI(bool isReached, bool isClaimed) =>
        (ClaimButton.Active, Rewards.IsClaimed) = (isReached && !isClaimed, isClaimed);
}
