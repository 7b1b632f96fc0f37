namespace Quendral3D.Game.Events;

/// <summary>A step of a cyclic event and what reaching it pays.</summary>
public abstract class EventMilestone
{
    /// <summary>Counted from 1; milestones are found by number, not by their place in the list.</summary>
    public int number;

    public int coinReward;

    /// <summary>In minutes.</summary>
    public int infiniteLifeReward;

    public int hintReward;
    public int shuffleReward;
    public int magnetReward;
    public int timeReward;
    public int skipItReward;
    public int adBlockReward;

    /// <summary>The id of a sticker; empty for none.</summary>
    public string rewardId = "";

    /// <summary>The wins or items that it takes since the previous milestone.</summary>
    public abstract int GetRequirement();

    public ItemRewards GetItemRewards()
    {
        PowerUpDTO[] boosters =
        [
            new(PowerUpTypes.Shuffle, shuffleReward),
            new(PowerUpTypes.Hint, hintReward),
            new(PowerUpTypes.Magnet, magnetReward),
            new(PowerUpTypes.ExtraTime, timeReward),
        ];
        return new ItemRewards
        {
            GoldRewardAmount = Math.Max(coinReward, 0),
            InfiniteLifeRewardMinutes = Math.Max(infiniteLifeReward, 0),
            SkipItsAmount = Math.Max(skipItReward, 0),
            AdBlockDuration = Math.Max(adBlockReward, 0),
            StickerID = string.IsNullOrEmpty(rewardId) ? null : rewardId,
            PowerUpRewardList = [.. boosters.Where(booster => booster.powerUpAmount > 0)],
        };
    }
}
