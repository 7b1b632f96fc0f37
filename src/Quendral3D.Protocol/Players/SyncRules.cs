namespace Quendral3D.Protocol;

/// <summary>How a delta is added to a stored value; the game uses the same rules for changes made while a sync travelled.</summary>
public static class SyncRules
{
    public const int MaxPiggyBankGold = 600;

    /// <summary>The level after which the game counts no more.</summary>
    public const int LastLevel = 10_000_000;

    /// <summary>No real extension is this long, so a larger delta is a whole timestamp that started from 0.</summary>
    public const int WholeTimestampSeconds = 1_000_000_000;

    public static int AddCounter(int value, long delta) => (int)Math.Clamp(value + delta, int.MinValue, int.MaxValue);

    /// <summary>Adds to a balance or a count, which never goes below zero.</summary>
    public static int AddAmount(int value, long delta) => Math.Max(0, AddCounter(value, delta));

    public static int AddTimestamp(int value, long delta) =>
        delta > WholeTimestampSeconds ? Math.Max(value, AddCounter(0, delta)) : AddCounter(value, delta);

    public static int AddBoosters(int value, long delta) => AddAmount(value, delta);

    public static int AddPiggyBankGold(int value, long delta) => Math.Clamp(AddCounter(value, delta), 0, MaxPiggyBankGold);

    public static CrownRushTiers AddCrownRushTiers(CrownRushTiers value, long delta) =>
        (CrownRushTiers)Math.Clamp(AddCounter((int)value, delta), (int)CrownRushTiers.None, (int)CrownRushTiers.Tier3);

    /// <summary>A new list with the stored entries in their order, then the added ones it lacked.</summary>
    public static List<T> Union<T>(IEnumerable<T>? stored, IEnumerable<T>? added) => [.. (stored ?? []).Union(added ?? [])];
}
