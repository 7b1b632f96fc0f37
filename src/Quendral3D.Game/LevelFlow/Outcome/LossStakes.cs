namespace Quendral3D.Game.LevelFlow;

/// <summary>What leaving a level unfinished would cost in the live events.</summary>
public sealed record LossStakes
{
    public bool HasUfoBonus { get; init; }

    /// <summary>The level's score for the seasonal event, while that still has rewards to give.</summary>
    public int EventScore { get; init; }

    public string MatchesName { get; init; } = "";

    public Sprite? EventIcon { get; init; }

    public Sprite? EventBackground { get; init; }

    /// <summary>Levels won in a row for the streak event.</summary>
    public int Streak { get; init; }

    /// <summary>Items gathered in the level for the item-collect event.</summary>
    public int CollectedItems { get; init; }

    public static LossStakes Current(int eventScore, int collectedItems = 0)
    {
        var seasonal = Controllers.SeasonalEventController;
        var streak = Controllers.StreakEventController;
        return new LossStakes
        {
            HasUfoBonus = Controllers.SessionDataController.CurrentCrownRushTier > CrownRushTiers.None,
            EventScore = eventScore > 0 && !seasonal.HasCompletedEventRewards() ? eventScore : 0,
            MatchesName = seasonal.GetMatchesName(),
            EventIcon = seasonal.GetEventIcon(),
            EventBackground = seasonal.GetEventBackgroundSprite(),
            Streak = streak.IsEventActive() ? streak.GetStreakNumber() : 0,
            CollectedItems = Controllers.ItemCollectEventController.IsEventActive() ? collectedItems : 0,
        };
    }
}
