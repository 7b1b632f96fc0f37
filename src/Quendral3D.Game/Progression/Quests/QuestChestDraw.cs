namespace Quendral3D.Game.Progression;

/// <summary>
/// What a quest chest was drawn to hold, what each video adds to it and how many videos the player has watched on it. It is kept on
/// disk from the moment the chest is shown until it is granted, so that a chest shown again after a crash holds what the player saw
/// and earned.
/// </summary>
public sealed record QuestChestDraw(ItemRewards Chest, ItemRewards Videos, int Watched = 0)
{
    /// <summary>The chest's kept draw, or else a new one, kept before it is shown.</summary>
    public static QuestChestDraw For(ChestTypes chest, Func<QuestChestDraw> draw)
    {
        if (Json.TryRead(Prefs.GetString(KeyOf(chest)), out QuestChestDraw? kept))
            return kept;

        var drawn = draw();
        Prefs.SetString(KeyOf(chest), Json.Write(drawn));
        Prefs.Commit();
        return drawn;
    }

    /// <summary>Counts a video watched on the chest, on disk at once with the changes made for it.</summary>
    public static void CountVideo(ChestTypes chest, int watched)
    {
        if (!Json.TryRead(Prefs.GetString(KeyOf(chest)), out QuestChestDraw? kept))
            return;

        Prefs.SetString(KeyOf(chest), Json.Write(kept with { Watched = watched }));
        Prefs.Commit();
    }

    /// <summary>Drops the draw. A caller that grants it does so in the same save.</summary>
    public static void Forget(ChestTypes chest) => Prefs.Delete(KeyOf(chest));

    private static string KeyOf(ChestTypes chest) => $"QuestChestDraw{(int)chest}";
}
