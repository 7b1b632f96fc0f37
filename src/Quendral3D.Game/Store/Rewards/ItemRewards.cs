namespace Quendral3D.Game.Store;

/// <summary>A bundle of goods from a chest, a pass tier or an event. An amount of 0 or less means none of that kind.</summary>
public sealed class ItemRewards
{
    public int LifeRewardAmount;
    public int GoldRewardAmount;
    public int InfiniteLifeRewardMinutes;
    public int SkipItsAmount;

    /// <summary>In minutes. It is counted and shown, but no claim grants it.</summary>
    public int AdBlockDuration;

    public PairMatchItemTypes EventMatchItem;
    public string? StickerID;
    public List<PowerUpDTO> PowerUpRewardList = [];

    private readonly bool _hasMatchItemReward;

    public ItemRewards()
    {
    }

    /// <summary>Keeps the given list itself, not a copy.</summary>
    public ItemRewards(int goldRewardAmount, int infiniteLifeRewardMinutes, List<PowerUpDTO>? powerUpRewardList, int skipItsAmount)
    {
        GoldRewardAmount = goldRewardAmount;
        InfiniteLifeRewardMinutes = infiniteLifeRewardMinutes;
        PowerUpRewardList = powerUpRewardList ?? [];
        SkipItsAmount = skipItsAmount;
    }

    /// <summary>Copies the lives, gold, infinite lives, skip-its and boosters, and nothing else.</summary>
    public ItemRewards(ItemRewards rewards)
        : this(rewards.GoldRewardAmount, rewards.InfiniteLifeRewardMinutes, null, rewards.SkipItsAmount) =>
        (LifeRewardAmount, PowerUpRewardList) = (rewards.LifeRewardAmount, rewards.PowerUpRewardList.ConvertAll(Copy));

    /// <summary>A copy with an event item and a sticker.</summary>
    public ItemRewards(ItemRewards rewards, PairMatchItemTypes pairMatchItem, string? stickerID)
        : this(rewards)
    {
        EventMatchItem = pairMatchItem;
        _hasMatchItemReward = true;
        StickerID = stickerID;
    }

    /// <summary>Adds the amounts and merges the boosters by kind; the event item and the sticker stay as they are.</summary>
    public void AddRewards(ItemRewards? rewards)
    {
        if (rewards is null)
            return;

        LifeRewardAmount += rewards.LifeRewardAmount;
        GoldRewardAmount += rewards.GoldRewardAmount;
        InfiniteLifeRewardMinutes += rewards.InfiniteLifeRewardMinutes;
        SkipItsAmount += rewards.SkipItsAmount;
        AdBlockDuration += rewards.AdBlockDuration;
        foreach (var booster in rewards.PowerUpRewardList)
            PowerUpRewardList.EntryFor(booster.powerUpType).powerUpAmount += booster.powerUpAmount;
    }

    /// <summary>The index of the first entry of that booster, or -1.</summary>
    [Named]
    public int HasPowerUp(PowerUpTypes powerUp) => PowerUpRewardList.FindIndex(booster => booster.powerUpType == powerUp);

    /// <summary>Ad-free time, a sticker and an event item do not count.</summary>
    public bool HasRewards() =>
        GoldRewardAmount > 0 || InfiniteLifeRewardMinutes > 0 || LifeRewardAmount > 0 || SkipItsAmount > 0 || PowerUpRewardList.Count > 0;

    public bool HasStickerReward() => !string.IsNullOrEmpty(StickerID);

    public bool HasMatchItemReward() => _hasMatchItemReward;

    public bool IsMultipleRewards() => TotalRewardKinds() > 1;

    /// <summary>How many tiles the bundle shows; two entries of one booster count twice.</summary>
    public int TotalRewardKinds()
    {
        int[] amounts = [SkipItsAmount, InfiniteLifeRewardMinutes, GoldRewardAmount, AdBlockDuration, LifeRewardAmount];
        return amounts.Concat(PowerUpRewardList.Select(booster => booster.powerUpAmount)).Count(amount => amount > 0)
            + (_hasMatchItemReward ? 1 : 0)
            + (HasStickerReward() ? 1 : 0);
    }

    private static PowerUpDTO Copy(PowerUpDTO booster) => new(booster.powerUpType, booster.powerUpAmount);
}
