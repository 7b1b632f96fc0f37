namespace Quendral3D.Game.Data;

/// <summary>The three things that happen to a record's deltas as a whole. Each ends the batch and starts another.</summary>
internal static class UserDeltas
{
    /// <summary>Takes away what the backend has accepted, leaving the changes made since <paramref name="sent"/> was copied.</summary>
    public static void Settle(User user, User sent)
    {
        foreach (var counter in UserCounters.All)
            counter.Delta(user) -= counter.Delta(sent);

        foreach (var entry in sent.PowerUpListDelta)
            user.PowerUpListDelta.EntryFor(entry.powerUpType).powerUpAmount -= entry.powerUpAmount;
        foreach (var entry in sent.PowerUpUsageListDelta)
            user.PowerUpUsageListDelta.EntryFor(entry.powerUpType).powerUpUsageAmount -= entry.powerUpUsageAmount;
        user.PowerUpUsageListDelta.RemoveAll(entry => entry.powerUpUsageAmount == 0);

        user.LevelsDelta.RemoveAll(sent.LevelsDelta.Contains);
        if (UserMerge.AreSame(user.AppliedGuildsDelta, sent.AppliedGuildsDelta))
            user.AppliedGuildsDelta = [];
        foreach (var list in UserLists.All)
            list.Settle(user, sent);
        StartBatch(user, SyncBatch.NewId());
    }

    /// <summary>Forgets every pending change.</summary>
    public static void Reset(User user)
    {
        Settle(user, Json.Copy(user));
        user.PowerUpListDelta = [];
    }

    /// <summary>Makes the whole player pending, for a backend that has never heard of them.</summary>
    public static void Restart(User user)
    {
        foreach (var counter in UserCounters.All)
            counter.Delta(user) = counter.Value(user);

        user.LevelsDelta = [user.Level];
        user.PowerUpListDelta = Json.Copy(user.PowerUpList);
        user.PowerUpUsageListDelta = Json.Copy(user.PowerUpUsageList);
        user.AppliedGuildsDelta = [.. user.AppliedGuilds];
        foreach (var list in UserLists.All)
            list.Restart(user);
        StartBatch(user, SyncBatch.NewFirstId());
    }

    private static void StartBatch(User user, string id) => (user.SyncBatchId, user.SyncAttempt) = (id, 0);
}
