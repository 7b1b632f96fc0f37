using Quendral3D.Backend;

namespace Quendral3D.Tests;

/// <summary>How the backend merges an upload into a stored player.</summary>
public sealed class SyncRuleTests : IDisposable
{
    private const int Noon = 1_768_392_000;

    private readonly GameDriver _game = new();
    private readonly BackendClient _client;

    public SyncRuleTests() => _client = _game.NewClient();

    private StoredPlayer Stored => _game.Backend.ReadPlayer(_client.UserId);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ARetryAppliesOnlyTheDifferenceAndAReplayNothing()
    {
        _client.Sync(new() { goldDelta = 300, powerUpsDelta = [new(PowerUpTypes.Hint, 3), new(PowerUpTypes.Magnet, 3)] });
        var batch = new SyncBatch(SyncBatch.NewId(), 1);
        var lost = new UpdateUserDataRequestDTO
        {
            goldDelta = 100,
            skipIts = 99,
            skipItsDelta = 2,
            infiniteLifeTimestampDelta = Noon,
            powerUpsDelta = [new(PowerUpTypes.Hint, 2), new(PowerUpTypes.Magnet, -1)],
        };
        Assert.Equal(400, _client.Sync(lost, batch).userData!.gold);

        _game.Backend.Stop();
        _game.Backend.Start();
        var retry = _client.Sync(
            new() { goldDelta = 70, skipItsDelta = 2, infiniteLifeTimestampDelta = Noon + 60, powerUpsDelta = [new(PowerUpTypes.Hint, 1)] },
            batch with { Attempt = 3 });

        Assert.Equal((70, Noon + 60, 1), (retry.goldDelta, retry.infiniteLifeTimestampDelta, retry.powerUpsDelta!.Single().powerUpAmount));
        Assert.Equal((370, 2, Noon + 60), (Stored.data.gold, Stored.data.skipIts, Stored.data.infiniteLifeTimestamp));
        Assert.Equal([4, 3], Stored.data.powerUps.Select(stock => stock.powerUpAmount));

        string before = Json.Write(Stored);
        foreach (int attempt in new[] { 1, 2, 3 })
            Assert.Equal(ReturnCodes.InternalServerError, _client.Sync(lost, batch with { Attempt = attempt }).Code);
        Assert.Equal(before, Json.Write(Stored));
    }

    [Fact]
    public void OnlyAFirstBatchFillsAPlayerAndAReinstallBringsNoSecondGift()
    {
        Assert.Equal(ReturnCodes.MissingUserData, _client.Sync(new() { goldDelta = 5 }, new SyncBatch(SyncBatch.NewId(), 1)).Code);
        Assert.True(Stored.IsBlank);

        var first = new SyncBatch(SyncBatch.NewFirstId(), 1);
        _client.Sync(new() { goldDelta = 300, nickname = "Ada", levelsDelta = [1] }, first);
        _client.Sync(new() { goldDelta = 450, nickname = "Ada", levelsDelta = [1, 7], helperTier = 2 }, first with { Attempt = 2 });

        var reinstall = new SyncBatch(SyncBatch.NewFirstId(), 1);
        foreach (int attempt in new[] { 1, 2 })
        {
            var upload = new UpdateUserDataRequestDTO
            {
                goldDelta = 300 * attempt,
                nickname = "Player12345",
                levelsDelta = [1],
                isPayer = 1,
                powerUpsDelta = [new(PowerUpTypes.Hint, 3)],
                purchasedProductTypesDelta = [ProductTypes.RemoveAds],
            };
            var data = _client.Sync(upload, reinstall with { Attempt = attempt }).userData!;
            Assert.Equal((450, 7, "Ada", 2, true), (data.gold, data.currentLevel, data.nickname, data.helperTier, data.isPayer));
            Assert.Empty(data.powerUps);
            Assert.Equal([ProductTypes.RemoveAds], data.purchasedProductTypes);
        }
    }

    [Fact]
    public void NumbersStayInTheirRanges()
    {
        _client.Sync(new() { goldDelta = int.MaxValue, lastPurchaseTimestampDelta = Noon, fullLifeTimestampDelta = Noon });
        var data = _client.Sync(new()
        {
            goldDelta = int.MaxValue,
            piggyBankCollectedGoldCountDelta = 601,
            crownRushTierDelta = 9,
            lastPurchaseTimestampDelta = Noon - 100,
            fullLifeTimestampDelta = 1800,
            powerUpsDelta = [new(PowerUpTypes.Shuffle, -5), new((PowerUpTypes)77, 1)],
            powerUpUsagesDelta = [new(PowerUpTypes.Hint, int.MaxValue), new(PowerUpTypes.Hint, int.MaxValue)],
        }).userData!;

        Assert.Equal((int.MaxValue, 600, CrownRushTiers.Tier3), (data.gold, data.piggyBankCollectedGoldCount, data.crownRushTier));
        Assert.Equal((Noon, Noon + 1800), (data.lastPurchaseTimestamp, data.fullLifeTimestamp));
        Assert.Equal((0, int.MaxValue), (data.powerUps.Single().powerUpAmount, data.powerUpUsages.Single().powerUpUsageAmount));
    }

    [Fact]
    public void BalancesStayAtZeroLevelsWithinTheGameAndNumbersComeAsNumbers()
    {
        _client.Sync(new() { goldDelta = 300, skipItsDelta = 2, levelsDelta = [40] });
        var data = _client.Sync(new()
        {
            goldDelta = -500,
            skipItsDelta = -3,
            sessionCountDelta = -1,
            purchasedTotalGoldCountDelta = int.MinValue,
            levelsDelta = [SyncRules.LastLevel + 1, int.MaxValue],
        }).userData!;
        Assert.Equal((0, 0, 0, 0, 40), (data.gold, data.skipIts, data.sessionCount, data.purchasedTotalGoldCount, data.currentLevel));
        var progress = new LevelCompleteRequestDTO { level = SyncRules.LastLevel + 1 };
        Assert.Equal(ReturnCodes.InvalidFields, _client.Call(PlayerEndpoints.SetUserProgress, progress).Code);

        string before = Json.Write(Stored);
        var call = _client.Signed(PlayerEndpoints.UpdateUserData.Path, """{"salt":"1","goldDelta":"7"}""", salt: "1");
        call.Headers[SyncBatch.Header] = new SyncBatch(SyncBatch.NewId(), 1).ToString();
        Assert.Equal(ReturnCodes.InvalidFields, Json.Read<BaseResponseDTO>(BackendClient.Send(call).Body).Code);
        Assert.Equal(before, Json.Write(Stored));
    }

    [Fact]
    public void AnUploadTooLargeToBeAPlayersIsRefusedWhole()
    {
        _client.Sync(new() { goldDelta = 5 });
        string before = Json.Write(Stored);
        var bloated = new UpdateUserDataRequestDTO { goldDelta = 5, osVersion = new string('x', PlayerEndpoints.UpdateUserData.MaxRequestBytes) };

        Assert.Equal(ReturnCodes.InvalidFields, _client.Sync(bloated).Code);
        Assert.Equal(before, Json.Write(Stored));
    }

    [Fact]
    public void LastingValuesSurviveALaterUpload()
    {
        var early = _client.Sync(new()
        {
            deviceUniqueId = "one",
            nickname = "Ada",
            registerDay = 100,
            levelsDelta = [9],
            isAdsRemoved = 1,
            isWaitingHelp = 1,
            pairMatchPackInventoryDelta = [PairMatchPacks.Pack2, PairMatchPacks.Pack1],
        }).userData!;
        Assert.Equal((null, null, ""), (early.seasonalEventProgress, early.eventItemInventory, early.guildData!.guildId));
        _game.Backend.Api.Transact(db => db.Player(_client.UserId).playerStats.goldTrophies = 2);

        var data = _client.Sync(new()
        {
            deviceUniqueId = "two",
            registerDay = 200,
            levelsDelta = [3],
            pairMatchPackInventoryDelta = [PairMatchPacks.Pack3, PairMatchPacks.Pack1],
            eventItemInventory = [],
            playerStats = new() { playTime = 50, goldTrophies = 99 },
        }).userData!;

        Assert.Equal(("one", "Ada", 100, 9), (data.deviceUniqueId, data.nickname, data.registerDay, data.currentLevel));
        Assert.Equal((true, false), (data.isAdsRemoved, data.isWaitingHelp));
        Assert.Equal([PairMatchPacks.Pack2, PairMatchPacks.Pack1, PairMatchPacks.Pack3], data.pairMatchPackInventory);
        Assert.NotNull(data.eventItemInventory);
        Assert.Equal((50, 2), (Stored.playerStats.playTime, Stored.playerStats.goldTrophies));
    }

    [Fact]
    public void DeletionBlanksThePlayerButKeepsTheAccountAndDevice()
    {
        var first = new SyncBatch(SyncBatch.NewFirstId(), 1);
        _client.Sync(new() { deviceUniqueId = "device", goldDelta = 300, levelsDelta = [7] }, first);
        Assert.Single(_client.Link(AuthProviders.Facebook, _client.NewIdentity(AuthProviders.Facebook)).providers);

        Assert.True(_client.Call(PlayerEndpoints.DeleteUserData).IsOk);

        Assert.Equal(ReturnCodes.MissingUserData, _client.Call(PlayerEndpoints.GetUserData).Code);
        Assert.Empty(_client.Account(AccountPaths.RefreshToken, new() { token = _client.Token }).providers);
        var data = _client.Sync(new() { deviceUniqueId = "other", goldDelta = 10, levelsDelta = [1] }, first).userData!;
        Assert.Equal(("device", 10, 1), (data.deviceUniqueId, data.gold, data.currentLevel));
    }
}
