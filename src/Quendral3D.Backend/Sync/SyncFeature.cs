using System.Text.Json;

namespace Quendral3D.Backend;

/// <summary>
/// Applies a sync exactly once. A retry carries its batch's running totals, so the backend remembers the deltas of the last attempt
/// and applies only the difference.
/// </summary>
internal static class SyncFeature
{
    public static void Register(Api api)
    {
        api.Schema("sync", """
            CREATE TABLE sync_batches (
                user_id TEXT NOT NULL REFERENCES accounts, batch_id TEXT NOT NULL, attempt INTEGER NOT NULL, deltas TEXT NOT NULL,
                PRIMARY KEY (user_id, batch_id));
            """, """
            ALTER TABLE sync_batches ADD COLUMN settled INTEGER NOT NULL DEFAULT 0;
            UPDATE sync_batches SET settled = CAST(strftime('%s', 'now') AS INTEGER);
            CREATE INDEX sync_batches_by_age ON sync_batches (settled);
            """);

        api.Map(PlayerEndpoints.UpdateUserData, UploadBounds.Shape, Sync);
        api.OnDeletingPlayer += call => call.Db.Execute($"DELETE FROM sync_batches WHERE user_id = {call.UserId}");
    }

    private static UpdateUserDataResponseDTO Sync(Call call, UpdateUserDataRequestDTO upload)
    {
        Refusal.Unless(SyncBatch.TryParse(call.Headers[SyncBatch.Header], out var batch), ReturnCodes.InvalidFields);
        var player = call.Player;
        UploadBounds.Apply(call.Db, player, upload);
        if (player.IsBlank)
        {
            Refusal.Unless(batch.IsFirst, ReturnCodes.MissingUserData);
            player.filledByBatch = batch.Id;
        }

        // A text that breaks its rule is left out rather than refusing the sync, which would keep the progress from ever being saved.
        var merge = new UploadMerge(call.Api, player, upload, ExchangeDeltas(call, batch, upload));
        merge.ApplyLastingProgress();

        // Another first batch comes from a reinstall, whose starting gifts and default values must not reach the real player.
        bool isReinstall = batch.IsFirst && batch.Id != player.filledByBatch;
        if (!isReinstall)
        {
            merge.ApplyDeltas();
            merge.ApplyValues();
        }

        call.Api.OnPlayerSynced?.Invoke(call);
        return new()
        {
            goldDelta = upload.goldDelta,
            infiniteLifeTimestampDelta = upload.infiniteLifeTimestampDelta,
            powerUpsDelta = upload.powerUpsDelta,
            userData = isReinstall ? WithWhatTheDeviceKeeps(player) : player.data,
        };
    }

    /// <summary>A reinstall takes over the whole player, also what only the device changes, before its next upload.</summary>
    private static UserDataServerResponseDTO WithWhatTheDeviceKeeps(StoredPlayer player)
    {
        var userData = Json.Copy(player.data);
        (userData.playerStats, userData.profileSticker) = (player.playerStats, player.profileSticker);
        return userData;
    }

    /// <summary>Stores this attempt's deltas in place of the last attempt's, and gives those.</summary>
    private static UpdateUserDataRequestDTO ExchangeDeltas(Call call, SyncBatch batch, UpdateUserDataRequestDTO upload)
    {
        call.Db.Execute($"""
            DELETE FROM sync_batches WHERE rowid IN (
                SELECT rowid FROM sync_batches WHERE settled < {Replays.Horizon(call.Db)} ORDER BY settled LIMIT {Replays.ForgottenPerRequest})
            """);
        var last = call.Db.Query(
            $"""
            SELECT attempt, deltas FROM sync_batches
            WHERE user_id = {call.UserId} AND batch_id = {batch.Id} AND settled >= {Replays.Horizon(call.Db)}
            """,
            row => (Attempt: row.GetInt32(0), Deltas: row.GetString(1)));
        if (last.Count > 0 && batch.Attempt <= last[0].Attempt)
        {
            throw new Refusal(ReturnCodes.InternalServerError, "This attempt was already applied or overtaken.");
        }

        call.Db.Execute($"""
            INSERT OR REPLACE INTO sync_batches VALUES ({call.UserId}, {batch.Id}, {batch.Attempt}, {DeltasOf(upload)}, {call.Now})
            """);
        return last.Count > 0 ? Json.Read<UpdateUserDataRequestDTO>(last[0].Deltas) : new();
    }

    /// <summary>
    /// What a retry must take back: the numbers, and the boosters added up per kind. A row stays for every sync of the remembered
    /// span, so it holds no more, and only what is not zero. Levels count by their highest and the lists are unions, which are harmless
    /// to take twice and so need not be remembered.
    /// </summary>
    private static string DeltasOf(UpdateUserDataRequestDTO upload)
    {
        var applied = new UpdateUserDataRequestDTO
        {
            powerUpsDelta = PerKind(upload.powerUpsDelta, entry => (entry.powerUpType, entry.powerUpAmount), (kind, amount) => new(kind, amount)),
            powerUpUsagesDelta = PerKind(
                upload.powerUpUsagesDelta, entry => (entry.powerUpType, entry.powerUpUsageAmount), (kind, amount) => new(kind, amount)),
        };
        foreach (var counter in SyncedCounters.All)
            counter.Delta(applied) = counter.Delta(upload);

        return Json.Write(JsonSerializer.SerializeToElement(applied, Json.Options).EnumerateObject()
            .Where(field => field.Name.EndsWith("Delta", StringComparison.Ordinal) && field.Value.GetRawText() is not ("0" or "[]"))
            .ToDictionary(field => field.Name, field => field.Value));
    }

    private static List<T> PerKind<T>(List<T> entries, Func<T, (PowerUpTypes Kind, int Amount)> read, Func<PowerUpTypes, int, T> create) =>
        [.. entries.Select(read).Where(entry => Enum.IsDefined(entry.Kind)).GroupBy(entry => entry.Kind)
            .Select(kind => create(kind.Key, int.CreateSaturating(kind.Sum(entry => (long)entry.Amount))))];
}
