namespace Quendral3D.Game.Progression;

/// <summary>
/// What the videos watched on an open pass chest have added to it, with what its tier gave. The tier is paid with its claim, but
/// the extras only when the player collects or leaves the chest, so they are kept on disk from the first video until they are
/// paid: a game killed over the chest pays them at its next launch.
/// </summary>
public sealed record BattlePassChestVideos(ItemRewards Tier, ItemRewards Extras)
{
    private const string Key = "BattlePassChestVideos";

    /// <summary>The extras that a chest earned and that were not paid, or else null.</summary>
    public static BattlePassChestVideos? Kept => Json.TryRead(Prefs.GetString(Key), out BattlePassChestVideos? kept) ? kept : null;

    /// <summary>Keeps what the chest's videos have added so far, on disk at once with the changes made for the last one.</summary>
    public static void Keep(ItemRewards tier, ItemRewards extras)
    {
        Prefs.SetString(Key, Json.Write(new BattlePassChestVideos(tier, extras)));
        Prefs.Commit();
    }

    /// <summary>Drops the kept extras. A caller that pays them does so in the same save.</summary>
    public static void Forget() => Prefs.Delete(Key);
}
