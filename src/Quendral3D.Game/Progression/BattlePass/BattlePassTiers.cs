/*
 * Holds the fixed reward tables of the pass, keyed by tier from 1 to 31, with a free and a premium
 * side for each. Small factory methods build the entries once, when the class is first used, and
 * On picks the side for a track. RewardOf hands out copies because the entries are shared by every
 * later lookup. A second table names the chest pictures, and it alone decides which tiers count as
 * chests.
 */
namespace Quendral3D.Game.Progression;

/// <summary>What each tier of the pass pays, and the chests that the larger prizes come in.</summary>
public static class BattlePassTiers
{
    private const int BonusBankGold = 100;

    /// <summary>
    /// Tier 1 pays nothing on the premium side. The numbers drawn on the rows run one lower than
    /// these keys, so key 31 is the row marked 30.
    /// </summary>
    private static readonly Dictionary<int, (ItemRewards Free, ItemRewards Premium)> Rewards = new()
    {
        [1] = (Hint(1), new()),
        [2] = (Magnet(1), Minutes(15)),
        [3] = (Shuffle(1), Hint(1)),
        [4] = (Gold(35), Magnet(1)),
        [5] = (Hint(2), ExtraTime(1)),
        [6] = (Chest(Hint(1), Minutes(30)), Chest(Hint(2), ExtraTime(2), Gold(100))),
        [7] = (Magnet(1), Shuffle(2)),
        [8] = (Hint(2), Magnet(2)),
        [9] = (Shuffle(1), ExtraTime(2)),
        [10] = (Minutes(60), Hint(2)),
        [11] = (Chest(Hint(1), Shuffle(1), Gold(25)), Chest(Magnet(1), ExtraTime(1), Gold(150))),
        [12] = (Magnet(1), Shuffle(2)),
        [13] = (Gold(50), Magnet(2)),
        [14] = (Minutes(30), Gold(200)),
        [15] = (Hint(1), Hint(3)),
        [16] = (Chest(Shuffle(2), Magnet(2)), Chest(ExtraTime(2), Gold(200), Minutes(120))),
        [17] = (ExtraTime(1), Hint(3)),
        [18] = (Gold(60), Minutes(240)),
        [19] = (Hint(1), Magnet(3)),
        [20] = (Magnet(1), ExtraTime(3)),
        [21] = (Chest(Hint(1), Shuffle(1), ExtraTime(1)), Chest(Hint(3), Magnet(3), ExtraTime(3), Gold(250))),
        [22] = (Minutes(45), Shuffle(3)),
        [23] = (Hint(1), Magnet(3)),
        [24] = (ExtraTime(1), Minutes(120)),
        [25] = (Shuffle(1), ExtraTime(2)),
        [26] = (Chest(Hint(1), Shuffle(1), Minutes(30)), Chest(Magnet(3), ExtraTime(3), Gold(400), Minutes(240))),
        [27] = (Hint(1), Hint(5)),
        [28] = (Gold(100), Magnet(3)),
        [29] = (Shuffle(2), ExtraTime(3)),
        [30] = (Hint(2), Minutes(360)),
        [31] = (Chest(Hint(5), Shuffle(5), Magnet(5), ExtraTime(5)), Chest(Magnet(10), ExtraTime(10), Gold(500))),
    };

    /// <summary>
    /// The keys must match the entries built with Chest above: every fifth tier from 6 to 31. A
    /// tier packed with Chest but missing here would not be reported by IsChest.
    /// </summary>
    private static readonly Dictionary<int, (string Free, string Premium)> Chests = new()
    {
        [6] = ("wood", "purple"),
        [11] = ("wood", "purple"),
        [16] = ("green", "red"),
        [21] = ("green", "red"),
        [26] = ("blue", "gold"),
        [31] = ("blue", "gold"),
    };

    /// <summary>
    /// Makes a new object on each read, so a caller that changes it does not alter the next
    /// payment.
    /// </summary>
    public static ItemRewards BonusBankReward => Gold(BonusBankGold);

    /// <summary>A copy of a tier's reward; an empty one for what is not a tier.</summary>
    public static ItemRewards RewardOf(BattlePassTrack track, int tier) =>
        Rewards.TryGetValue(tier, out var rewards) ? new ItemRewards(On(track, rewards)) : new();

    public static bool IsChest(int tier) => Chests.ContainsKey(tier);

    /// <summary>A tier without a chest of its own gets the track's first.</summary>
    public static Sprite ChestOf(BattlePassTrack track, int tier, bool isOpen) =>
        $"chests/{On(track, Chests.GetValueOrDefault(tier, Chests.Values.First()))}{(isOpen ? "-open" : "")}";

    /// <summary>
    /// Serves both tables, rewards and chest names alike. Any track value other than Free gets the
    /// premium side.
    /// </summary>
    private static T On<T>(BattlePassTrack track, (T Free, T Premium) pair) => track == BattlePassTrack.Free ? pair.Free : pair.Premium;

    private static ItemRewards Gold(int amount) => new() { GoldRewardAmount = amount };

    private static ItemRewards Minutes(int minutes) => new() { InfiniteLifeRewardMinutes = minutes };

    private static ItemRewards Hint(int amount) => Boosters(PowerUpTypes.Hint, amount);

    private static ItemRewards Shuffle(int amount) => Boosters(PowerUpTypes.Shuffle, amount);

    private static ItemRewards Magnet(int amount) => Boosters(PowerUpTypes.Magnet, amount);

    private static ItemRewards ExtraTime(int amount) => Boosters(PowerUpTypes.ExtraTime, amount);

    private static ItemRewards Boosters(PowerUpTypes type, int amount) => new() { PowerUpRewardList = [new(type, amount)] };

    /// <summary>
    /// Folds several rewards into one new object, so a chest is claimed as a single reward.
    /// Chest(Hint(1), Minutes(30)) adds one hint and then 30 minutes of infinite life to an empty
    /// reward.
    /// </summary>
    private static ItemRewards Chest(params ItemRewards[] contents)
    {
        var chest = new ItemRewards();
        // The parts are temporary objects made for this call, so no other tier shares them.
        Array.ForEach(contents, chest.AddRewards);
        return chest;
    }
}
