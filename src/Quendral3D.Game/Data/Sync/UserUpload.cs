/*
 * Builds the upload in two steps: From picks the request form by level, then the Fill methods copy
 * the record into it group by group. Counters, boosters and most lists go as deltas, the changes
 * not yet settled, while identity, values and switches go whole. Nothing here clears a delta;
 * UserDeltas.Settle later subtracts what was sent.
 */
using System.Runtime.InteropServices;

namespace Quendral3D.Game.Data;

/// <summary>Turns the player record into the body of a sync.</summary>
internal static class UserUpload
{
    /// <summary>
    /// A player at level 2 still gets the new-player form; from level 3 the form also carries the
    /// seasonal event's progress and items.
    /// </summary>
    private const int FirstLevelOfFullForm = 3;

    /// <summary>The upload shares the record's lists, so it must be serialised before the record changes.</summary>
    public static UpdateUserDataNewPlayerRequestDTO From(User user)
    {
        // Both forms are held as the new-player type, so the same Fill methods serve either one.
        // The event items go whole here, not as their delta.
        var upload = user.Level < FirstLevelOfFullForm
            ? new UpdateUserDataNewPlayerRequestDTO()
            : new UpdateUserDataRequestDTO
            {
                seasonalEventProgress = user.SeasonalEventProgress,
                eventItemInventory = user.EventItemInventory,
            };
        FillIdentity(upload, user);
        FillCounters(upload, user);
        FillValues(upload, user);
        FillSwitches(upload, user);
        FillLists(upload, user);
        return upload;
    }

    /// <summary>
    /// Most fields are copied from the record, but country, sticker, advertising id and the build
    /// and system details are asked for at the moment of upload.
    /// </summary>
    private static void FillIdentity(UpdateUserDataNewPlayerRequestDTO upload, User user)
    {
        upload.deviceUniqueId = user.DeviceUniqueId;
        upload.facebookId = user.FacebookId;
        upload.gameCenterId = user.GameCenterId;
        upload.googlePlayGamesId = user.GooglePlayGamesId;
        upload.nickname = user.Nickname;
        upload.trackerType = user.TrackerType;
        upload.firstOpenVersion = user.FirstOpenVersion;
        upload.lastFyberOfferWallTransactionId = user.LastFyberOfferWallTransactionId;
        upload.countryCode = Controllers.UserController.GetCountryCode();
        upload.country = Controllers.UserController.GetCountry();
        upload.profileSticker = Controllers.UserController.GetProfileSticker();
        upload.adId = Controllers.SessionDataController.AdvertisingIdentifier;
        upload.platform = CommonUtil.GetCurrentPlatform();
        upload.osVersion = RuntimeInformation.OSDescription;
        upload.applicationVersion = Outside.Version;
    }

    private static void FillCounters(UpdateUserDataNewPlayerRequestDTO upload, User user)
    {
        foreach (var counter in UserCounters.All)
        {
            // A counter without Travels stays on the device. Delta gives a reference into the
            // upload, so the assignment fills its field. If 30 is sent and the record's delta
            // grows to 40 meanwhile, settling leaves 10 for the next upload.
            if (counter.Travels is { } travels)
                travels.Delta(upload) = counter.Delta(user);
        }
    }

    private static void FillValues(UpdateUserDataNewPlayerRequestDTO upload, User user)
    {
        upload.skipIts = user.SkipIts;
        upload.registerDay = user.RegisterDay;
        upload.lastRetentionSendDay = user.LastRetentionSendDay;
        upload.reachLevelQuest = user.ReachLevelQuest;
        upload.collectStarQuest = user.CollectStarQuest;
        upload.battlePassData = user.BattlePassData;
        upload.playerStats = user.playerStats;
        upload.helperTier = Controllers.UserController.GetHelperTier();
        // Enums travel as their numbers; on the way back UserMerge ignores a number that the enum
        // does not define.
        upload.lastEarnedPairMatchPack = (int)user.LastEarnedPairMatchPack;
        upload.subscriptionType = (int)user.SubscriptionType;
        upload.currentInAppOfferType = (int)user.CurrentInAppOfferType;
        upload.lastPurchasedIncrementalOfferType = (int)user.LastPurchasedIncrementalOfferType;
    }

    private static void FillSwitches(UpdateUserDataNewPlayerRequestDTO upload, User user)
    {
        foreach (var entry in UserSwitches.All)
            entry.InUpload(upload) = entry.Value(user) ? 1 : 0;
    }

    private static void FillLists(UpdateUserDataNewPlayerRequestDTO upload, User user)
    {
        upload.levelsDelta = user.LevelsDelta;
        upload.appliedGuildsDelta = user.AppliedGuildsDelta;
        // Lives go whole in every upload, changed or not, unlike the neighbouring lists, which
        // send their deltas.
        upload.lifeInventory = user.LifeInventory;
        upload.pairMatchPackInventoryDelta = user.PairMatchPackInventoryDelta;
        upload.purchasedProductTypesDelta = user.PurchasedProductTypesDelta;
        upload.purchasedInAppOfferTypesDelta = user.PurchasedInAppOfferTypesDelta;
        upload.purchasedSpecialOfferTypesDelta = user.PurchasedSpecialOfferTypesDelta;
        upload.purchasedIncrementalOfferTypesDelta = user.PurchasedIncrementalOfferTypesDelta;
        upload.powerUpsDelta = user.PowerUpListDelta;
        upload.powerUpUsagesDelta = user.PowerUpUsageListDelta;
    }
}
