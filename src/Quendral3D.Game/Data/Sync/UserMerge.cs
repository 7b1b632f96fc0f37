namespace Quendral3D.Game.Data;

/// <summary>
/// Copies the backend's player into the record while keeping whatever changed since <paramref name="sent"/> was copied from it.
/// The deltas must be settled first: what remains of each is added to the backend's value. Fields are written directly, since
/// the accessors would count the backend's changes as new deltas.
/// </summary>
internal sealed class UserMerge(User user, User sent, UserDataServerResponseDTO server)
{
    /// <summary>Whether a first batch met a player whom the backend knew already. One that fills a blank player is mirrored.</summary>
    public bool IsReturningPlayer =>
        sent.Batch.IsFirst
        && (server.nickname, server.sessionCount, server.currentLevel, server.gold)
        != (sent.Nickname, sent.SessionCountDelta, sent.Level, sent.GoldDelta);

    /// <summary>Whether two values or records have the same content.</summary>
    public static bool AreSame<T>(T a, T b) => Json.Write(a) == Json.Write(b);

    public void CopyFromServer()
    {
        CopyIdentity();
        CopyCounters();
        CopyValues();
        CopySwitches();
        CopyRecords();
        CopyLists();
        CopyBoosters();
    }

    /// <summary>The pass runs on the device; the backend only has news of a premium track bought elsewhere.</summary>
    public void CopyBattlePassPurchase()
    {
        if (user.BattlePassData is not { battlePassId.Length: > 0 } pass
            || server.battlePassData is not { } serverPass
            || serverPass.serverUpdateTimestamp <= pass.serverUpdateTimestamp
            || pass.battlePassId != sent.BattlePassData?.battlePassId)
            return;

        pass.serverUpdateTimestamp = serverPass.serverUpdateTimestamp;
        bool wasPremium = sent.BattlePassData.isBattlePassPremiumPurchased;
        Take(ref pass.isBattlePassPremiumPurchased, wasPremium, serverPass.isBattlePassPremiumPurchased);
    }

    /// <summary>
    /// For a device that becomes a player the backend knows, by a switch of accounts or by starting blank: what a sync only
    /// uploads, and would overwrite at the backend if it were not taken over.
    /// </summary>
    public void CopyWhatTheDeviceOwns()
    {
        user.BattlePassData = server.battlePassData ?? user.BattlePassData;
        user.ReachLevelQuest = server.reachLevelQuest ?? user.ReachLevelQuest;
        user.CollectStarQuest = server.collectStarQuest ?? user.CollectStarQuest;
        user.LifeInventory = server.lifeInventory;
        user.playerStats = server.playerStats ?? user.playerStats;
        user.profileSticker = server.profileSticker ?? "";
        CopyCountersTheDeviceKeeps();
        if (Enum.IsDefined(server.currentInAppOfferType))
            user.CurrentInAppOfferType = server.currentInAppOfferType;
    }

    /// <summary>
    /// The counters that a sync never copies to the device, such as the day the videos were last refilled: only their changes
    /// travel, and the device's own values, counted from a blank record, would be added to the player's at the next upload.
    /// </summary>
    private void CopyCountersTheDeviceKeeps()
    {
        foreach (var counter in UserCounters.All)
        {
            if (counter.Travels is not { AddOnDevice: null } travels || !travels.IsKnown(travels.Value(server)))
                continue;

            counter.SetValue(user, travels.Value(server));
            counter.Delta(user) = 0;
        }
    }

    /// <summary>At least the server's count: from 0 the next launch would count as a first one and hand out the starting gift again.</summary>
    public void CopySessionCount() => user.SessionCount = Math.Max(1, server.sessionCount);

    private void CopyIdentity()
    {
        Take(ref user.DeviceUniqueId, sent.DeviceUniqueId, server.deviceUniqueId);
        Take(ref user.FacebookId, sent.FacebookId, server.facebookId);
        Take(ref user.GameCenterId, sent.GameCenterId, server.gameCenterId);
        Take(ref user.GooglePlayGamesId, sent.GooglePlayGamesId, server.googlePlayGamesId);
        Take(ref user.Nickname, sent.Nickname, server.nickname);
        Take(ref user.Country, sent.Country, server.country);
        Take(ref user.CountryCode, sent.CountryCode, server.countryCode);
        Take(ref user.TrackerType, sent.TrackerType, server.trackerType);
        Take(ref user.RegisterDay, sent.RegisterDay, server.registerDay);
    }

    private void CopyCounters()
    {
        foreach (var counter in UserCounters.All)
        {
            if (counter.Travels?.TakeOnDevice(server, counter.Delta(user)) is { } value)
                counter.SetValue(user, value);
        }
    }

    private void CopyValues()
    {
        Take(ref user.Level, sent.Level, Math.Max(1, server.currentLevel));
        Take(ref user.LastRetentionSendDay, sent.LastRetentionSendDay, server.lastRetentionSendDay);
        Take(ref user.HelperTier, sent.HelperTier, server.helperTier);
        Take(ref user.WaitingGoldHelpCount, sent.WaitingGoldHelpCount, server.waitingGoldHelp);
        Take(ref user.GuildHelpNextRequestTimestamp, sent.GuildHelpNextRequestTimestamp, server.guildHelpNextRequestTimestamp);
        Take(ref user.GuildSendHelpNextResetTimestamp, sent.GuildSendHelpNextResetTimestamp, server.guildSendHelpNextResetTimestamp);
        Take(ref user.GuildSendHelpCount, sent.GuildSendHelpCount, server.guildSendHelpCount);
        Take(ref user.SubscriptionRewardsClaimTimestamp, sent.SubscriptionRewardsClaimTimestamp, server.subscriptionRewardsClaimTimestamp);
        TakeIfDefined(ref user.LastEarnedPairMatchPack, sent.LastEarnedPairMatchPack, server.lastEarnedPairMatchPack);
        TakeIfDefined(ref user.SubscriptionType, sent.SubscriptionType, server.subscriptionType);
        TakeIfDefined(ref user.CurrentInAppOfferType, sent.CurrentInAppOfferType, server.currentInAppOfferType);
        TakeIfDefined(
            ref user.LastPurchasedIncrementalOfferType, sent.LastPurchasedIncrementalOfferType, server.lastPurchasedIncrementalOfferType);

        // No upload carries this one, so the backend's value may simply be unset.
        user.SubscriptionEndTimestamp = Math.Max(user.SubscriptionEndTimestamp, server.subscriptionEndTimestamp);
    }

    private void CopySwitches()
    {
        foreach (var entry in UserSwitches.All)
            Take(ref entry.Value(user), entry.Value(sent), entry.OnServer(server));
    }

    private void CopyRecords()
    {
        Take(ref user.TournamentData, sent.TournamentData, server.tournamentData);
        Take(ref user.GuildData, sent.GuildData, server.guildData);
        Take(ref user.GuildTournamentData, sent.GuildTournamentData, server.guildTournamentData);
        Take(ref user.SeasonalEventProgress, sent.SeasonalEventProgress, server.seasonalEventProgress);
        Take(ref user.unmintedStickers, sent.unmintedStickers, server.unmintedStickers);
        var gifts = server.referralGifts is { Count: > 0 } waiting
            ? ReferralController.WithUnansweredClaims(waiting, user.ReferralGifts)
            : null;
        Take(ref user.ReferralGifts, sent.ReferralGifts, gifts);
    }

    private void CopyLists()
    {
        TakeEntries(ref user.AppliedGuilds, sent.AppliedGuilds, UnlessEmpty(server.appliedGuilds));
        TakeEntries(ref user.PairMatchPackInventory, sent.PairMatchPackInventory, UnlessEmpty(server.pairMatchPackInventory));
        TakeEntries(ref user.PurchasedProductTypes, sent.PurchasedProductTypes, UnlessEmpty(server.purchasedProductTypes));
        TakeEntries(ref user.PurchasedInAppOfferTypes, sent.PurchasedInAppOfferTypes, UnlessEmpty(server.purchasedInAppOfferTypes));
        TakeEntries(
            ref user.PurchasedIncrementalOfferTypes,
            sent.PurchasedIncrementalOfferTypes,
            UnlessEmpty(server.purchasedIncrementalOfferTypes));
        TakeEntries(ref user.EventItemInventory, sent.EventItemInventory, server.eventItemInventory);
    }

    private void CopyBoosters()
    {
        if (server.powerUps.Count > 0)
        {
            user.PowerUpList = Json.Copy(server.powerUps);
            foreach (var change in user.PowerUpListDelta.Where(change => change.powerUpAmount != 0))
            {
                var stock = user.PowerUpList.EntryFor(change.powerUpType);
                stock.powerUpAmount = SyncRules.AddBoosters(stock.powerUpAmount, change.powerUpAmount);
            }
        }

        if (server.powerUpUsages.Count > 0)
        {
            user.PowerUpUsageList = Json.Copy(server.powerUpUsages);
            foreach (var change in user.PowerUpUsageListDelta)
            {
                var usage = user.PowerUpUsageList.EntryFor(change.powerUpType);
                usage.powerUpUsageAmount = SyncRules.AddBoosters(usage.powerUpUsageAmount, change.powerUpUsageAmount);
            }
        }
    }

    /// <summary>Takes the backend's value, unless it sent none or the field has changed since the upload.</summary>
    private static void Take<T>(ref T field, T sentValue, T? serverValue)
    {
        if (serverValue is not null && AreSame(field, sentValue))
            field = serverValue;
    }

    private static void TakeIfDefined<T>(ref T field, T sentValue, T serverValue) where T : struct, Enum
    {
        if (Enum.IsDefined(serverValue))
            Take(ref field, sentValue, serverValue);
    }

    /// <summary>Takes the backend's list, with the entries added since the upload and without those removed since.</summary>
    private static void TakeEntries<T>(ref List<T> list, List<T> sentList, List<T>? serverList)
    {
        if (serverList is not null)
            list = SyncRules.Union(serverList.Except(sentList.Except(list)), list.Except(sentList));
    }

    private static List<T>? UnlessEmpty<T>(List<T> list) => list.Count > 0 ? list : null;
}
