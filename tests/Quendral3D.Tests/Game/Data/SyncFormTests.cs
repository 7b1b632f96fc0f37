using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Quendral3D.Tests;

/// <summary>
/// The stored record, the sync body, the backend's reply and the merged record, byte for byte as the files beside this test hold them.
/// Saved players and backends of every version read these texts, so a change to how the fields are handled must not show in them.
/// </summary>
public sealed partial class SyncFormTests : IDisposable
{
    private const int Noon = 1_768_392_000;
    private const int Day = 86400;

    private const string FixtureFolder = "SyncForm";

    /// <summary>A crown rush tier of a later version, which the device must not take.</summary>
    private const int UnknownTier = 4;

    private static readonly string SyncPath = PlayerEndpoints.UpdateUserData.Path;

    private readonly GameDriver _game = GameDriver.InMenu().WaitForSync();

    private static UserController User => Controllers.UserController;

    private static string Saved => Prefs.GetString(UserStore.RecordKey);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ARetriedSyncWithChangesOnTheWayKeepsEveryText()
    {
        User.SetUserLevel(4);
        ChangeEverySyncedField(step: 1);
        _game.Network.DropNextReply(SyncPath);
        _game.Sync();

        // The retry carries running totals, which the backend must apply as the difference from the lost attempt.
        ChangeEverySyncedField(step: 2);
        string? record = null;
        string? reply = null;
        _game.Network.ChangeNextReply(SyncPath, answer =>
        {
            (record, reply) = (Saved, answer.Body);
            ChangeEverySyncedField(step: 3);
            return answer;
        });
        _game.Sync();

        AssertSame("record.json", record);
        AssertSame("upload.json", _game.Network.SentTo(SyncPath)[^1].Body);
        AssertSame("reply.json", reply);
        AssertSame("merged.json", Saved);
    }

    [Fact]
    public void AWholePlayerForABackendThatLostThemKeepsEveryText()
    {
        User.SetUserLevel(4);
        ChangeEverySyncedField(step: 1);
        _game.Sync();
        ChangeEverySyncedField(step: 2);
        _game.Quit();
        _game.WipeBackend();
        _game.LaunchToMenu().WaitForSync();

        AssertSame("whole-upload.json", _game.Network.SentTo(SyncPath)[^1].Body);
        AssertSame("whole-merged.json", Saved);
    }

    [Fact]
    public void ABackendBeyondEveryCountersBoundsKeepsEveryText()
    {
        // Another device's timestamps, later than those this device sets for the first time: those travel as whole timestamps.
        _game.Backend.Api.Transact(db => SetLaterTimestamps(db.Player(User.GetUserId()).data));
        User.SetUserLevel(4);
        ChangeEverySyncedField(step: 1);
        _game.Sync();
        _game.Backend.Api.Transact(db => SetBeyondTheBounds(db.Player(User.GetUserId()).data));

        // The backend's values now differ from the device's, so the merge shows which counters the device takes and by what rule.
        ChangeEverySyncedField(step: 2);
        string? reply = null;
        _game.Network.ChangeNextReply(SyncPath, answer =>
        {
            reply = answer.Body;
            ChangeEverySyncedField(step: 3);
            // Reset on the way: a device that took the unknown tier and added the reset to it would hold a tier again.
            User.SetCrownRushTier(CrownRushTiers.None);
            return Signed(answer, answer.Body.Replace("\"crownRushTier\":3", $"\"crownRushTier\":{UnknownTier}"));
        });
        _game.Sync();

        AssertSame("bounds-reply.json", reply);
        AssertSame("bounds-merged.json", Saved);
    }

    [Fact]
    public void EveryDeclaredCounterTravelsFromItsFieldOfTheRecord()
    {
        _game.Quit();
        var record = JsonNode.Parse(Json.Write(new User("1.0.0")))!.AsObject();
        // Every number with a delta, and the delta itself, is 1: a counter that the record does not bind would travel as 0.
        foreach (var (key, value) in record.ToList())
        {
            if (!IsNumberedDelta(key, value))
                continue;
            record[key] = 1;
            if (record.ContainsKey(key[..^"Delta".Length]))
                record[key[..^"Delta".Length]] = 1;
        }
        File.Delete(Path.Combine(_game.Options.DataFolder, Prefs.FileName));
        File.WriteAllText(Path.Combine(_game.Options.DataFolder, UserStore.FileName), record.ToJsonString());
        _game.WipeBackend();
        _game.LaunchToMenu().WaitForSync();

        string body = _game.Network.SentTo(SyncPath)[0].Body!;
        var upload = Json.Read<UpdateUserDataRequestDTO>(body);
        var stored = _game.BackendPlayer.data;
        Assert.All(SyncedCounters.All, counter => Assert.NotEqual((0, 0), (counter.Delta(upload), counter.Value(stored))));

        // Each number of the upload named as a delta is a counter that the backend adds only if the list holds it.
        int deltas = JsonNode.Parse(body)!.AsObject().Count(field => IsNumberedDelta(field.Key, field.Value));
        Assert.Equal(deltas, SyncedCounters.All.Distinct().Count());
    }

    /// <summary>
    /// Numbers below every floor, a piggy bank one short of full and the top crown rush tier, so that each counter's rule shows in
    /// what the backend makes of the device's next deltas.
    /// </summary>
    private static void SetBeyondTheBounds(UserDataServerResponseDTO data)
    {
        const int FarBelow = -1_000_000;
        (data.sessionCount, data.highScore, data.gold, data.skipIts, data.lastLevelLostCount) = (FarBelow, FarBelow, FarBelow, FarBelow, FarBelow);
        (data.purchasedTotalGoldCount, data.pairMatchPackLevelProgress, data.difficultyTier, data.levelSizeDifficultyTier) =
            (FarBelow, FarBelow, FarBelow, FarBelow);
        (data.rewardedVideoRemainingLimitCheckDay, data.rewardedVideoRemainingLimit, data.rewardedReviveLastWatchDay) =
            (FarBelow, FarBelow, FarBelow);
        data.piggyBankCollectedGoldCount = SyncRules.MaxPiggyBankGold - 1;
        data.crownRushTier = CrownRushTiers.Tier3;
    }

    private static void SetLaterTimestamps(UserDataServerResponseDTO data)
    {
        const int Later = Noon + 10 * Day;
        (data.fullLifeTimestamp, data.infiniteLifeTimestamp, data.lastPurchaseTimestamp, data.inAppOfferEndTimestamp) =
            (Later, Later, Later, Later);
    }

    private static bool IsNumberedDelta(string key, JsonNode? value) =>
        key.EndsWith("Delta", StringComparison.Ordinal) && value?.GetValueKind() == JsonValueKind.Number;

    private static void ChangeEverySyncedField(int step)
    {
        User.IncreaseSessionCount();
        User.SetUserHighScore(1000 * step);
        User.SetUserCurrentScore(100 * step);
        User.AddGold(50 * step, "none");
        User.SetLastPurchaseTimestamp(Noon + step);
        User.SetFullLifeTimestamp(Noon + 60 * step);
        User.SetInfiniteLifeTimestamp(Noon + 3600 * step);
        User.SetFreeGoldNextClaimTimestamp(Noon + Day * step);
        User.SetGuildHelpNextRequestTimestamp(Noon + 2 * Day * step);
        User.SetGuildSendHelpNextResetTimestamp(Noon + 3 * Day * step);
        User.SetGuildSendHelpCount(step);
        User.SetSubscriptionEndTimestamp(Noon + 4 * Day * step);
        User.SetSubscriptionRewardsClaimTimestamp(Noon + 5 * Day * step);
        User.SetInAppOfferEndTimestamp(Noon + 6 * Day * step);
        User.SetRewardedVideoRemainingLimitCheckDay(20_000 + step);
        User.SetRewardedVideoRemainingLimit(10 - step);
        User.SetRewardedReviveLastWatchDay(20_100 + step);
        User.SetRewardProgress(3 * step);
        User.SetBonusProgress(4 * step);
        User.SetCollectedBonusCount(5 * step);
        User.SetLastCollectedBonusLevel(6 * step);
        User.SetLastFlyingChestRewardWatchedLevel(7 * step);
        User.SetUserDifficultyTier(8 * step);
        User.SetLevelSizeDifficultyTier(step);
        User.SetCrownRushTier((CrownRushTiers)step);
        User.SetLastLevelTimeOverLostCount(9 * step);
        User.SetTournamentStarAmount(11 * step);
        User.SetTournamentAboveUserStarAmount(12 * step);
        User.SetLeaderboardPreviousTotalScore(13 * step);
        User.SetPairMatchPackLevelProgress(14 * step);
        User.SetPiggyBankCollectedGoldCount(15 * step);
        User.SetPurchasedTotalGoldCount(16 * step);
        User.AddSkipIts(step);
        ChangeEverySyncedList(step);
        ChangeEverySyncedValue(step);
    }

    private static void ChangeEverySyncedList(int step)
    {
        User.SetUserLevel(4 + step);
        User.IncreasePowerUpAmount((PowerUpTypes)(step % 4), step);
        User.IncreasePowerUpUsageAmount((PowerUpTypes)((step + 1) % 4), step);
        User.AddGuildToAppliedGuilds($"team-{step}");
        User.AddLifeToLifeInventory(new() { id = $"life-{step}", senderName = "Ada", lifeCount = step });
        User.AddPairMatchPackToPairMatchPackInventory((PairMatchPacks)step);
        User.AddSprayPaletteToSprayPaletteInventory((SprayPaletteColors)step);
        User.AddProductTypeToPurchasedProductTypes((ProductTypes)step);
        User.AddInAppOfferTypeToPurchasedInAppOfferTypes((InAppOfferTypes)step);
        User.AddSpecialOfferTypeToPurchasedSpecialOfferTypes((SpecialOfferTypes)step);
        User.AddIncrementalOfferTypeToPurchasedSpecialOfferTypes((IncrementalOfferTypes)step);
        User.AddItemTypeToEventItemInventory((PairMatchItemTypes)step);
    }

    private static void ChangeEverySyncedValue(int step)
    {
        // Switched on by the retry and off again on the way, so that the merge must keep the device's newer value.
        bool on = step == 2;
        if (on)
            User.SetIsGDPRAccepted();
        User.SetAdsRemoved(on);
        User.SetAdsRemovedSubscription(on);
        User.SetLastRetentionSendDay(step);
        User.SetHelperTier(step);
        User.SetIsPayer(on);
        User.SetBeginnerBundlePurchased(on);
        User.SetIsJoinedAnyGuild(on);
        User.SetIsWaitingHelp(on);
        User.SetIsSurveyCompleted(on);
        User.SetIsGameRated(on);
        User.SetIsAutomaticPiggyBankShowAvailable(on);
        User.SetLastEarnedPairMatchPack((PairMatchPacks)step);
        User.SetSubscriptionType((SubscriptionTypes)(step % 3));
        User.SetCurrentInAppOfferType((InAppOfferTypes)step);
        User.SetLastPurchasedIncrementalOfferType((IncrementalOfferTypes)step);
        User.SetTrackerType($"tracker-{step}");
        User.SetLastFyberOfferWallTransactionId($"wall-{step}");
    }

    /// <summary>The reply with another body, signed as the backend signs it.</summary>
    private static HttpReply Signed(HttpReply answer, string body)
    {
        string salt = Json.Read<BaseResponseDTO>(body).salt;
        var headers = new Dictionary<string, string>(answer.Headers)
        {
            [Envelope.HashHeader] = HashStringHelper.GetSha256Hash(body, salt + User.GetUserId()),
        };
        return answer with { Body = body, Headers = headers };
    }

    private static void AssertSame(string fixture, string? actual)
    {
        Assert.NotNull(actual);
        string expected = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, FixtureFolder, fixture)).TrimEnd('\n');
        Assert.Equal(expected, WithoutChance(actual));
    }

    /// <summary>Marks the values that differ between runs (device ids, account keys, batch ids, salts) and the machine's system.</summary>
    /// <remarks>An empty value stays empty, and a batch id keeps the prefix that says whether it carries a whole player.</remarks>
    private static string WithoutChance(string json) =>
        ChanceValues().Replace(json, match => $"\"{match.Groups[1].Value}\":\"{match.Groups[2].Value}*\"");

    [GeneratedRegex("\"(Key[123]|[Aa]dId|[Dd]eviceUniqueId|SyncBatchId|salt|osVersion)\":\"(first-)?[^\"]+\"")]
    private static partial Regex ChanceValues();
}
