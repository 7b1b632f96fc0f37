namespace Quendral3D.Game.Events;

/// <summary>One look of the seasonal event, with the items that score in it, its reward ladder and its leaderboard.</summary>
public sealed partial class SeasonalEventConfig : EventUIConfig
{
    /// <summary>In a holiday event every match scores; in a colour event only those of some colours do.</summary>
    public enum SeasonalEventType
    {
        Holiday = 0,
        Color = 1,
    }

    public SeasonalEventType EventType { get; init; }

    /// <summary>What the event's points are called.</summary>
    public string MatchesName { get; init; } = "";

    public Sprite? EventTimeUpBG { get; init; }

    /// <summary>Matches of items with any of these tags score; with none, every match does.</summary>
    public List<PairMatchTags> EventTags { get; init; } = [];

    public List<SeasonalEventReward> SeasonalEventRewards { get; } = [];

    /// <summary>The best tier comes first.</summary>
    public List<SELeaderboardTier> LeaderboardTiers { get; } = [];

    public static SeasonalEventReward GetAll4PowerUpReward(int quantity) => new()
    {
        PowerUpRewardList = Each(quantity, PowerUpTypes.Hint, PowerUpTypes.Shuffle, PowerUpTypes.Magnet, PowerUpTypes.ExtraTime),
    };

    /// <summary>
    /// Reads the ladder from rows of step, requirement, reward type, item and amount; a repeated step adds a reward to it.
    /// </summary>
    public void GetDataTable(string table)
    {
        SeasonalEventRewards.Clear();
        foreach (var row in TableRow.Read(table, firstLine: 1))
        {
            int step = row.Number(0) ?? 0;
            if (step < 1 || step > SeasonalEventRewards.Count + 1)
            {
                Log.Error($"Unknown step number: {row[0]}");
            }
            else if (ReadReward(row) is { } reward)
            {
                reward.matchesRequired = row.Number(1) ?? 0;
                if (step > SeasonalEventRewards.Count)
                    SeasonalEventRewards.Add(reward);
                else
                    SeasonalEventRewards[step - 1].additionalRewards.Add(reward);
            }
        }
    }

    private static List<PowerUpDTO> Each(int amount, params PowerUpTypes[] types) =>
        [.. types.Select(type => new PowerUpDTO(type, amount))];

    private static SeasonalEventReward? ReadReward(TableRow row)
    {
        string type = row[2].ToLowerInvariant();
        int amount = row.Number(4) ?? 0;
        switch (type)
        {
            case "coins":
                return new() { GoldRewardAmount = amount };
            case "life":
                return new() { InfiniteLifeRewardMinutes = amount };
            case "hint" or "shuffle" or "magnet" or "extratime":
                return new() { PowerUpRewardList = Each(amount, Enum.Parse<PowerUpTypes>(type, ignoreCase: true)) };
            case "boosters":
                return new()
                {
                    PowerUpRewardList = Each(amount, PowerUpTypes.Hint, PowerUpTypes.Magnet, PowerUpTypes.ExtraTime, PowerUpTypes.Shuffle),
                };
            case "item" when Enum.IsDefined(typeof(PairMatchItemTypes), row[3]):
                return new() { HasMatchItemReward = true, EventMatchItem = Enum.Parse<PairMatchItemTypes>(row[3]) };
            case "item":
                Log.Error($"Unknown item name: {row[3]}");
                return null;
            default:
                Log.Error($"Unknown reward type: {type}");
                return new();
        }
    }
}
