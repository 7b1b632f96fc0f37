/*
 * Turns a leaderboard table into the tiers of a seasonal event. The checkpoint line gives the
 * hours, whose count fixes where the reward columns of the later rows begin. Each of those rows
 * becomes a tier with a target per hour, a reward to show and a reward to grant. Stickers are
 * checked against the catalogue before their tier is made.
 */
namespace Quendral3D.Game.Events;

public sealed partial class SeasonalEventConfig
{
    /// <summary>
    /// Counted from 0, so the hours stand on the table's fourth line, and the tiers begin on the
    /// next.
    /// </summary>
    private const int CheckpointLine = 3;
    private const int TierLabelPrefixLength = 4;

    // Counted from the last checkpoint's column.
    private const int ShownGold = 3, ShownBoosters = 4, ShownStickers = 5, GrantedGold = 7, GrantedBoosters = 8, GrantedStickers = 9;

    /// <summary>Reads the tiers. It stops and answers false at the first sticker that the catalogue does not have.</summary>
    public bool GetLeaderboardTable(string table, ProfileStickersConfig stickersConfig)
    {
        // A second reading replaces the first. When a sticker is missing, the tiers read before it
        // stay in the list.
        LeaderboardTiers.Clear();
        var header = new TableRow(table.Split('\n').ElementAtOrDefault(CheckpointLine) ?? "");
        List<int> hours = [];
        // The hours start in column 1 and end at the first cell without a number. With three of
        // them, the shown gold is in column 3 + 3 = 6 and the granted gold in column 3 + 7 = 10.
        while (header.Number(hours.Count + 1) is { } hour)
            hours.Add(hour);

        foreach (var row in TableRow.Read(table, CheckpointLine + 1))
        {
            var stickers = ReadStickers(row, hours.Count);
            if (stickers.Find(id => stickersConfig.Find(id) is null) is { } missing)
            {
                Log.Error($"Error parsing sticker ID, {missing} was not found in the profile sticker config. Aborting.");
                return false;
            }

            LeaderboardTiers.Add(ReadTier(row, LeaderboardTiers.Count + 1, hours, stickers));
        }

        return true;
    }

    /// <summary>The shown sticker and the further ones, which count only beside a shown one.</summary>
    private static List<string> ReadStickers(TableRow row, int checkpoints) => row.Names(checkpoints + ShownStickers) is [var shown, ..]
        ? [.. row.Names(checkpoints + GrantedStickers).Prepend(shown).Select(StickerCollection.IdOf).Distinct()]
        : [];

    /// <summary>
    /// The label loses its first four characters and its last, so "Top 10%" gives 10; a label too
    /// short or without a number gives 0. Granted boosters fall back to the shown ones only when
    /// their cell has no number, so a written 0 grants none. The granted reward is null when the
    /// row has nothing to grant.
    /// </summary>
    private static SELeaderboardTier ReadTier(TableRow row, int number, List<int> hours, List<string> stickers)
    {
        int last = hours.Count, shownBoosters = row.Number(last + ShownBoosters) ?? 0;
        int shownGold = row.Number(last + ShownGold) ?? 0, grantedGold = row.Number(last + GrantedGold) ?? 0;
        string label = row[0];
        return new SELeaderboardTier
        {
            tier = number,
            topPercent = label.Length > TierLabelPrefixLength && int.TryParse(label[TierLabelPrefixLength..^1], out int percent)
                ? percent
                : 0,
            displayReward = Combine([.. stickers.Take(1).Select(Sticker), Boosters(shownBoosters), Gold(shownGold)]) ?? new(),
            reward =
                Combine([.. stickers.Select(Sticker), Gold(grantedGold), Boosters(row.Number(last + GrantedBoosters) ?? shownBoosters)]),
            targetRequirements = [.. hours.Select((hour, index) => new LeaderboardTargetRequirements(ReadScore(index + 1), hour))],
        };

        int ReadScore(int column)
        {
            // A missing score stays in the list as 0, which keeps one target for each hour; a
            // written 0 is logged too.
            int score = row.Number(column) ?? 0;
            if (score == 0)
                Log.Warning($"Missing req for tier {number}");
            return score;
        }
    }

    private static SeasonalEventReward Sticker(string id) => new() { StickerID = id };

    private static SeasonalEventReward? Gold(int amount) => amount > 0 ? new() { GoldRewardAmount = amount } : null;

    private static SeasonalEventReward? Boosters(int amount) => amount > 0 ? GetAll4PowerUpReward(amount) : null;

    /// <summary>The first reward there is, with the others as its additional rewards.</summary>
    private static SeasonalEventReward? Combine(SeasonalEventReward?[] parts)
    {
        // Drops the nulls that Gold and Boosters give for an amount of 0 or less. The first reward
        // left is itself changed, so the parts must be new objects, not shared ones.
        var rewards = parts.OfType<SeasonalEventReward>().ToList();
        rewards.FirstOrDefault()?.additionalRewards.AddRange(rewards.Skip(1));
        return rewards.FirstOrDefault();
    }
}
