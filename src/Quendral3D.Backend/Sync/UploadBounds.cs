namespace Quendral3D.Backend;

/// <summary>
/// Holds a sync to what a real device sends, before anything of it is kept. Every text and list of the upload ends up in the
/// player's record, which each sync, profile and team read parses again, so each has a bound that the game stays well inside. As
/// with a text that breaks its rule, what is out of bounds is left out rather than refusing the sync, which would keep the progress
/// from ever being saved: an over-long text or record keeps the stored one, and a list keeps only the entries that a game can have.
/// </summary>
public static class UploadBounds
{
    /// <summary>Room for any operating system's own description of itself, which is the longest text a device reports.</summary>
    public const int MaxDescriptionLength = 256;

    /// <summary>Ids, versions, platforms and tracker names, which are a few dozen characters.</summary>
    public const int MaxNameLength = 64;

    /// <summary>A player's waiting lives: a full team's gifts, many times over what the lives bar can take.</summary>
    public const int MaxLives = 100;

    /// <summary>Teams that a player has asked to join and that have not answered.</summary>
    public const int MaxAppliedTeams = 50;

    /// <summary>
    /// The kinds a list of purchases, packs or items holds: more than there are of any, with room for those of a newer game, whose
    /// kinds this backend may not know yet.
    /// </summary>
    public const int MaxKinds = 200;

    /// <summary>The reward steps of a pass or an event, each claimed once: far more than any of them has.</summary>
    public const int MaxRewardSteps = 200;

    /// <summary>The game keeps its last ten results of each kind.</summary>
    public const int MaxHistory = 10;

    /// <summary>Three months of payments.</summary>
    public const int MaxPayments = 200;

    /// <summary>
    /// Bounds what needs nothing stored, before the sync's transaction, so that however much a client sends the transaction only
    /// sees what a game can have: each list keeps its first entries of each kind, as many as its bound, which are all that the
    /// union with the stored list can add.
    /// </summary>
    internal static UpdateUserDataRequestDTO Shape(UpdateUserDataRequestDTO upload)
    {
        upload.osVersion = Fitting(upload.osVersion, MaxDescriptionLength);
        upload.deviceUniqueId = Fitting(upload.deviceUniqueId, MaxNameLength);
        upload.trackerType = Fitting(upload.trackerType, MaxNameLength);
        upload.platform = Fitting(upload.platform, MaxNameLength);
        upload.applicationVersion = Fitting(upload.applicationVersion, MaxNameLength);
        upload.firstOpenVersion = Fitting(upload.firstOpenVersion, MaxNameLength);
        upload.lastFyberOfferWallTransactionId = Fitting(upload.lastFyberOfferWallTransactionId, MaxNameLength);

        int highest = upload.levelsDelta.Where(level => level is > 0 and <= SyncRules.LastLevel).DefaultIfEmpty().Max();
        upload.levelsDelta = highest > 0 ? [highest] : [];
        upload.appliedGuildsDelta = First(upload.appliedGuildsDelta.Where(id => id.Length is > 0 and <= MaxNameLength), MaxAppliedTeams);
        upload.pairMatchPackInventoryDelta = First(upload.pairMatchPackInventoryDelta);
        upload.purchasedProductTypesDelta = First(upload.purchasedProductTypesDelta);
        upload.purchasedInAppOfferTypesDelta = First(upload.purchasedInAppOfferTypesDelta);
        upload.purchasedSpecialOfferTypesDelta = First(upload.purchasedSpecialOfferTypesDelta);
        upload.purchasedIncrementalOfferTypesDelta = First(upload.purchasedIncrementalOfferTypesDelta);
        upload.eventItemInventory = upload.eventItemInventory is { } items ? First(items) : null;
        upload.lifeInventory = [.. upload.lifeInventory.Where(IsLife).Take(MaxLives)];

        if (upload.battlePassData is { } pass && !IsPass(pass))
            upload.battlePassData = null;
        if (upload.seasonalEventProgress is { } season && !IsSeason(season))
            upload.seasonalEventProgress = null;
        if (upload.playerStats is { } statistics)
            Trim(statistics);
        return upload;
    }

    /// <summary>Keeps of a shaped upload's lists what the stored player does not have yet, within each list's bound.</summary>
    internal static void Apply(Transaction db, StoredPlayer player, UpdateUserDataRequestDTO upload)
    {
        var stored = player.data;
        upload.appliedGuildsDelta = [.. New(stored.appliedGuilds, upload.appliedGuildsDelta, MaxAppliedTeams).Where(id => IsTeam(db, id))];
        upload.pairMatchPackInventoryDelta = New(stored.pairMatchPackInventory, upload.pairMatchPackInventoryDelta);
        upload.purchasedProductTypesDelta = New(stored.purchasedProductTypes, upload.purchasedProductTypesDelta);
        upload.purchasedInAppOfferTypesDelta = New(stored.purchasedInAppOfferTypes, upload.purchasedInAppOfferTypesDelta);
        upload.purchasedSpecialOfferTypesDelta = New(player.purchasedSpecialOfferTypes, upload.purchasedSpecialOfferTypesDelta);
        upload.purchasedIncrementalOfferTypesDelta = New(stored.purchasedIncrementalOfferTypes, upload.purchasedIncrementalOfferTypesDelta);
        upload.eventItemInventory = upload.eventItemInventory is { } items ? New(stored.eventItemInventory, items) : null;
    }

    /// <summary>The first entries of each kind, as many as the bound.</summary>
    private static List<T> First<T>(IEnumerable<T> entries, int bound = MaxKinds) => [.. entries.Distinct().Take(bound)];

    /// <summary>What the upload reports of a text: the text, or nothing when it is longer than a device writes.</summary>
    private static string Fitting(string text, int maxLength) => text.Length <= maxLength ? text : "";

    /// <summary>The entries that a union with the stored list adds, as many as leave room within the bound.</summary>
    private static List<T> New<T>(List<T>? stored, List<T> added, int bound = MaxKinds)
    {
        stored ??= [];
        return [.. added.Distinct().Except(stored).Take(Math.Max(0, bound - stored.Count))];
    }

    private static bool IsTeam(Transaction db, string id) => db.Number($"SELECT 1 FROM guilds WHERE id = {id}") is not null;

    private static bool IsLife(LifeDTO life) =>
        life.id.Length <= MaxNameLength && life.senderId.Length <= MaxNameLength && life.senderName.Length <= MaxNameLength;

    private static bool IsPass(BattlePassDataDTO pass) =>
        pass.battlePassId.Length <= MaxNameLength
        && pass.battlePassClaimFreeRewardIndexes.Count <= MaxRewardSteps && pass.battlePassClaimPremiumRewardIndexes.Count <= MaxRewardSteps;

    private static bool IsSeason(SeasonalEventProgressDTO season) =>
        season.eventID.Length <= MaxNameLength && season.eventConfigID.Length <= MaxNameLength
        && season.seasonalEventClaimedRewardIndexes.Count <= MaxRewardSteps;

    // The game puts the newest first.
    private static void Trim(PlayerStatsDTO statistics)
    {
        statistics.tournamentPlacements = [.. statistics.tournamentPlacements.Take(MaxHistory)];
        statistics.matchHistories = [.. statistics.matchHistories.Take(MaxHistory)];
        statistics.SpendHistories = [.. statistics.SpendHistories.Take(MaxPayments)];
    }
}
