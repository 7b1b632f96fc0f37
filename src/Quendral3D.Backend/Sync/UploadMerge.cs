/*
 * Merges one upload into the stored player, with a separate rule for each way a field may change.
 * Progress that only grows is joined by maximum, union or OR, counters and boosters move by the
 * part of the delta not yet applied, and the remaining values replace the stored ones. The public
 * methods all write into the same player, and read the upload whose texts and lists UploadBounds
 * has cut to size. Only the delta step needs to know what an earlier attempt has applied, since
 * repeating the others gives the same result.
 */
using static Quendral3D.Protocol.SyncRules;

namespace Quendral3D.Backend;

/// <summary>The rules by which each field of an upload changes the stored player.</summary>
/// <param name="applied">The deltas that an earlier attempt of the same batch has already applied.</param>
internal sealed class UploadMerge(Api api, StoredPlayer player, UpdateUserDataRequestDTO upload, UpdateUserDataRequestDTO applied)
{
    private UserDataServerResponseDTO Data => player.data;

    /// <summary>Takes what can only grow, which is harmless to take twice.</summary>
    public void ApplyLastingProgress()
    {
        // Appending the stored level keeps it from ever falling and gives Max a value when nothing
        // was sent: stored 40 with [38, 42] gives 42, and with [] stays 40.
        Data.currentLevel = upload.levelsDelta.Where(level => level <= LastLevel).Append(Data.currentLevel).Max();

        // No bound is passed to these unions. The lists stay within theirs because
        // UploadBounds.Apply has left in the upload only what fits beside the stored entries.
        Data.appliedGuilds = Union(Data.appliedGuilds, upload.appliedGuildsDelta);
        Data.pairMatchPackInventory = Union(Data.pairMatchPackInventory, upload.pairMatchPackInventoryDelta);
        Data.purchasedProductTypes = Union(Data.purchasedProductTypes, upload.purchasedProductTypesDelta);
        Data.purchasedInAppOfferTypes = Union(Data.purchasedInAppOfferTypes, upload.purchasedInAppOfferTypesDelta);
        Data.purchasedIncrementalOfferTypes = Union(Data.purchasedIncrementalOfferTypes, upload.purchasedIncrementalOfferTypesDelta);
        player.purchasedSpecialOfferTypes = Union(player.purchasedSpecialOfferTypes, upload.purchasedSpecialOfferTypesDelta);
        // Null means that no items were reported, which leaves the stored ones alone.
        if (upload.eventItemInventory is not null)
        {
            Data.eventItemInventory = Union(Data.eventItemInventory, upload.eventItemInventory);
        }

        // Each flag arrives as a number. Any value but 0 sets it, and 0 never clears it, so a
        // device that does not know of a purchase or consent cannot take it back.
        Data.isSignupEventSent |= upload.isSignupEventSent != 0;
        Data.isGDPRAccepted |= upload.isGDPRAccepted != 0;
        Data.isSurveyCompleted |= upload.isSurveyCompleted != 0;
        Data.isGameRated |= upload.isGameRated != 0;
        Data.isAdsRemoved |= upload.isAdsRemoved != 0;
        Data.isBeginnerBundlePurchased |= upload.isBeginnerBundlePurchased != 0;
        Data.isPayer |= upload.isPayer != 0;
        Data.isJoinedAnyGuild |= upload.isJoinedAnyGuild != 0;
    }

    public void ApplyDeltas()
    {
        // Each counter gets both the upload and what was applied before, so that a repeated batch
        // is not counted twice.
        foreach (var counter in SyncedCounters.All)
        {
            counter.Apply(Data, upload, applied);
        }

        Data.powerUps = AddPerKind(
            Data.powerUps, u => u.powerUpsDelta, entry => (entry.powerUpType, entry.powerUpAmount), (kind, amount) => new(kind, amount));
        Data.powerUpUsages = AddPerKind(
            Data.powerUpUsages,
            u => u.powerUpUsagesDelta,
            entry => (entry.powerUpType, entry.powerUpUsageAmount),
            (kind, amount) => new(kind, amount));
    }

    public void ApplyValues()
    {
        ApplyTexts();
        ApplyStatistics();

        // The first day that is not 0 stays for good, while the values below are overwritten even
        // by 0.
        Data.registerDay = Data.registerDay == 0 ? upload.registerDay : Data.registerDay;
        Data.lastRetentionSendDay = upload.lastRetentionSendDay;
        Data.helperTier = upload.helperTier;
        Data.isAdsRemovedSubscription = upload.isAdsRemovedSubscription != 0;
        Data.isWaitingHelp = upload.isWaitingHelp != 0;
        Data.isAutomaticPiggyBankShowAvailable = upload.isAutomaticPiggyBankShowAvailable != 0;
        Data.lastEarnedPairMatchPack = (PairMatchPacks)upload.lastEarnedPairMatchPack;
        // Saturating keeps a number that does not fit a byte from wrapping round to another type:
        // 300 becomes 255, where a plain cast would give 44.
        Data.subscriptionType = (SubscriptionTypes)byte.CreateSaturating(upload.subscriptionType);
        Data.currentInAppOfferType = (InAppOfferTypes)upload.currentInAppOfferType;
        Data.lastPurchasedIncrementalOfferType = (IncrementalOfferTypes)upload.lastPurchasedIncrementalOfferType;

        // The list of lives is replaced whole, so an empty one clears it. A quest, pass or season
        // that is null keeps the stored one, which is also how one that UploadBounds.Shape refused
        // ends up.
        Data.lifeInventory = upload.lifeInventory;
        Data.reachLevelQuest = upload.reachLevelQuest ?? Data.reachLevelQuest;
        Data.collectStarQuest = upload.collectStarQuest ?? Data.collectStarQuest;
        Data.battlePassData = upload.battlePassData ?? Data.battlePassData;
        Data.seasonalEventProgress = upload.seasonalEventProgress ?? Data.seasonalEventProgress;
    }

    /// <summary>
    /// An empty stored text counts as not set yet, so once there is one, later uploads cannot
    /// change it.
    /// </summary>
    private static void KeepFirst(ref string stored, string sent) => stored = stored.Length > 0 ? stored : sent;

    /// <summary>
    /// An empty text counts as not sent. UploadBounds.Shape turns an over-long text into an empty
    /// one, which therefore keeps the stored text here.
    /// </summary>
    private static void KeepLatest(ref string stored, string sent) => stored = sent.Length > 0 ? sent : stored;

    /// <summary>Takes a text that keeps its field's rule; a refused one leaves the stored text, which the answer then shows.</summary>
    private static void KeepLatest(ref string stored, string sent, Func<string, bool> isAllowed) =>
        stored = sent.Length > 0 && isAllowed(sent) ? sent : stored;

    private void ApplyTexts()
    {
        KeepFirst(ref Data.deviceUniqueId, upload.deviceUniqueId);
        KeepFirst(ref player.firstOpenVersion, upload.firstOpenVersion);

        KeepLatest(ref Data.nickname, upload.nickname, nickname => PlayerTexts.IsNickname(api, nickname));
        KeepLatest(ref Data.countryCode, upload.countryCode, code => PlayerTexts.IsCountryCode(api, code));
        KeepLatest(ref Data.country, upload.country, name => PlayerTexts.IsCountryName(api, name));
        KeepLatest(ref player.profileSticker, upload.profileSticker, sticker => PlayerTexts.MayWear(api, player, sticker));
        KeepLatest(ref player.adId, upload.adId, PlayerTexts.IsAdId);
        KeepLatest(ref Data.trackerType, upload.trackerType);
        KeepLatest(ref player.platform, upload.platform);
        KeepLatest(ref player.osVersion, upload.osVersion);
        KeepLatest(ref player.applicationVersion, upload.applicationVersion);
        KeepLatest(ref player.lastFyberOfferWallTransactionId, upload.lastFyberOfferWallTransactionId);
    }

    private void ApplyStatistics()
    {
        if (upload.playerStats is not { } sent)
        {
            return;
        }

        // The game's statistics replace the stored ones whole, except for the team tournament
        // wins, placements and trophies, which are copied back from the stored player first so
        // that an upload cannot alter them.
        var stored = player.playerStats;
        sent.teamTournamentWins = stored.teamTournamentWins;
        sent.teamTournamentPlacements = stored.teamTournamentPlacements;
        sent.goldTrophies = stored.goldTrophies;
        sent.silverTrophies = stored.silverTrophies;
        sent.bronzeTrophies = stored.bronzeTrophies;
        player.playerStats = sent;
    }

    /// <summary>
    /// Gives what is still to be added: an upload of 5 of which 3 were applied gives 2. It is
    /// negative when the earlier attempt applied more than the upload now holds.
    /// </summary>
    private long Net(Func<UpdateUserDataRequestDTO, long> delta) => delta(upload) - delta(applied);

    /// <summary>
    /// Rebuilds a list with one entry for each kind. With 4 hints stored, 3 uploaded and 1 of those
    /// applied before, the new amount is worked out from 4 + (3 - 1) = 6.
    /// </summary>
    private List<T> AddPerKind<T>(
        List<T> stored,
        Func<UpdateUserDataRequestDTO, List<T>> deltas,
        Func<T, (PowerUpTypes Kind, int Amount)> read,
        Func<PowerUpTypes, int, T> create)
    {
        // A kind may occur several times in a list, so its entries are summed, as long because the
        // amounts of an upload could overflow an int.
        long Total(List<T> entries, PowerUpTypes kind) =>
            entries.Select(read).Where(entry => entry.Kind == kind).Sum(entry => (long)entry.Amount);

        // Kinds that the enum does not define are dropped, from the stored list as well as from
        // the upload.
        var kinds = stored.Concat(deltas(upload)).Select(entry => read(entry).Kind).Distinct().Where(Enum.IsDefined);
        return [.. kinds.Select(kind => create(kind, AddBoosters(0, Total(stored, kind) + Net(u => Total(deltas(u), kind)))))];
    }
}
