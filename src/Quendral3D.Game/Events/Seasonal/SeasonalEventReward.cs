namespace Quendral3D.Game.Events;

/// <summary>A step of a seasonal event's reward ladder.</summary>
public sealed class SeasonalEventReward : SeasonalEventRewardBase
{
    /// <summary>The score that the step costs, before scaling.</summary>
    public int matchesRequired;

    public List<SeasonalEventRewardBase> additionalRewards = [];

    /// <summary>The step's own reward, then the additional ones.</summary>
    public IEnumerable<SeasonalEventRewardBase> Parts => additionalRewards.Prepend(this);

    /// <summary>Whether the step or one of its additional rewards unlocks an item.</summary>
    public bool HasAnyMatchItemReward() => HasMatchItemReward || additionalRewards.Exists(reward => reward.HasMatchItemReward);
}
