namespace Quendral3D.Game.Events;

/// <summary>Reads milestones from a designer's tab-separated table, for writing a variant of a cyclic event.</summary>
[Hook]
public static class MilestoneTable
{
    private const int RequirementColumn = 1;
    private static readonly int[] RewardColumns = [3, 5, 7];

    /// <summary>One milestone for each line below the header, made from its requirement and filled with up to three rewards.</summary>
    [Named]
    public static List<T> GetDataTable<T>(string table, Func<int, T> create) where T : EventMilestone
    {
        List<T> milestones = [];
        foreach (var row in TableRow.Read(table, firstLine: 1))
        {
            milestones.Add(create(row.Number(RequirementColumn) ?? 0));
            foreach (int column in RewardColumns.Where(column => row[column].Length > 0))
                SetReward(milestones[^1], row, column);
        }

        return milestones;
    }

    private static void SetReward(EventMilestone milestone, TableRow row, int column)
    {
        int amount = row.Number(column + 1) ?? 0;
        Action set = row[column].ToLowerInvariant() switch
        {
            "coins" => () => milestone.coinReward = amount,
            "freeze" => () => milestone.shuffleReward = amount,
            "infinite lives" => () => milestone.infiniteLifeReward = amount,
            "extra time" => () => milestone.timeReward = amount,
            "skip it" => () => milestone.skipItReward = amount,
            "hint" => () => milestone.hintReward = amount,
            "magnet" => () => milestone.magnetReward = amount,
            "ad block" => () => milestone.adBlockReward = amount,
            "sticker" => () => milestone.rewardId = row[column + 1],
            var unknown => () => Log.Error($"Unknown reward type: {unknown}"),
        };
        set();
    }
}
