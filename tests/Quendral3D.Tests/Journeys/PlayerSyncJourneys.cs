/*
 * Checks that the game's player record and the backend's copy agree again after lost replies,
 * outages, damaged files, deletion and changes from elsewhere. The constructor brings each test to
 * the menu with its first sync done, so the tests start from level 1, 300 gold and 3 of each
 * booster. A test then changes the player through User, disturbs the traffic by dropping, holding
 * or altering a reply, and syncs again. Most end by comparing User with Stored, since a change
 * that is lost or counted twice shows up as a difference in one of them.
 */
namespace Quendral3D.Tests;

/// <summary>The player record survives lost replies, outages and other devices.</summary>
public sealed class PlayerSyncJourneys : IDisposable
{
    private static readonly string SyncPath = PlayerEndpoints.UpdateUserData.Path;

    private readonly GameDriver _game = new();
    /// <summary>
    /// Counts how often the menu scene was loaded. The first launch already makes it 1, so a test
    /// that expects a reload looks for 2.
    /// </summary>
    private int _menuLoads;

    public PlayerSyncJourneys()
    {
        _game.Launch();
        // Subscribed before the wait, as the first load of the menu would otherwise be missed.
        Scenes.SceneLoaded += scene => _menuLoads += scene.Name == GameConstants.TOKEN_SCENE_NAME_MENU ? 1 : 0;
        _game.WaitForScene(GameConstants.TOKEN_SCENE_NAME_MENU);
        _game.WaitForSync();
    }

    private static UserController User => Controllers.UserController;

    private static SyncController Sync => Controllers.SyncController;

    /// <summary>
    /// Looks the player up again at each use, so an assertion after a sync sees the latest record.
    /// </summary>
    private UserDataServerResponseDTO Stored => _game.BackendPlayer.data;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFirstLaunchGivesTheStartingGoodsOnce()
    {
        // Leaves time for an unwanted second load of the menu, which the count below would reveal.
        _game.Pass(2);
        Assert.Matches(@"^Player\d{5}$", User.GetNickname());
        Assert.Equal(User.GetNickname(), Stored.nickname);
        AssertBothSidesHold(level: 1, gold: 300, [3, 3, 3, 3]);
        // The starting gold must not remain as a pending change, or the next sync would add it
        // again.
        Assert.Equal((0, 1), (User.GetGoldDelta(), _menuLoads));
        Assert.Equal(("us", true), (User.GetCountryCode(), User.GetIsInstallRequestSent()));
        string userId = User.GetUserId();

        Relaunch();
        Assert.Equal((userId, 2), (User.GetUserId(), User.GetSessionCount()));
        AssertBothSidesHold(level: 1, gold: 300, [3, 3, 3, 3]);
    }

    [Fact]
    public void ASyncWhoseReplyIsLostCountsOnce()
    {
        User.AddGold(100, "none");
        User.AddSkipIts(2);
        _game.Network.DropNextReply(SyncPath);
        _game.Sync();
        var dropped = _game.Network.SentTo(SyncPath)[^1];
        // The backend has already counted the 100 gold, although the game never got the answer and
        // still considers it unsent.
        Assert.Equal(400, Stored.gold);

        // Spending before the retry mixes a new change with the unconfirmed one. The right sum is
        // 300 + 100 - 30 = 370; counting the lost sync twice would give 470.
        User.ConsumeGold(30, "hint", "powerup", "test", "test");
        Relaunch();
        Assert.Equal((370, 2, 370, 2), (User.GetGold(), User.GetSkipIts(), Stored.gold, Stored.skipIts));

        // Sending the very same call once more must be answered as a success and change nothing.
        Assert.True(NetworkTap.Replay(dropped)?.IsOk);
        Assert.Equal((370, 2), (Stored.gold, Stored.skipIts));
    }

    [Fact]
    public void ChangesMadeWhileASyncTravelsSurviveItsReply()
    {
        User.IncreasePowerUpAmount(PowerUpTypes.Hint, 2);
        User.AddProductTypeToPurchasedProductTypes((ProductTypes)1);
        // From here on the backend has answered, but the game has not seen it. The changes below
        // are therefore missing from the reply, and applying it must not undo them.
        var reply = HoldSync();
        User.ConsumeGold(10, "hint", "powerup", "test", "test");
        User.AddSkipIts(1);
        User.SetUserLevel(2);
        User.SetAdsRemoved(true);
        User.DecreasePowerUpAmount(PowerUpTypes.Hint, 1);
        User.AddProductTypeToPurchasedProductTypes((ProductTypes)2);
        reply.Release();
        _game.Pass(2);

        Assert.Equal((290, 1, 2, true), (User.GetGold(), User.GetSkipIts(), User.GetUserLevel(), User.IsAdsRemoved()));
        // Hints went from 3 to 5 before the sync and down to 4 during it.
        Assert.Equal([4, 3, 3, 3], Amounts(User.GetPowerUpList()));
        Assert.Equal([(ProductTypes)1, (ProductTypes)2], User.GetPurchasedProductTypes());
        // Only the 10 gold spent during the sync may still be pending, and the reply gives no
        // reason to reload the menu.
        Assert.Equal((-10, 1), (User.GetGoldDelta(), _menuLoads));
        Assert.Contains(SyncFlagEnum.Gold, User.GetSyncFlagEnumList());

        _game.Sync();
        AssertBothSidesHold(level: 2, gold: 290, [4, 3, 3, 3]);
        Assert.Equal((1, true), (Stored.skipIts, Stored.isAdsRemoved));
        Assert.Equal(User.GetPurchasedProductTypes(), Stored.purchasedProductTypes);
        Assert.True(Sync.IsUserFullySynced());
    }

    [Fact]
    public void AnOutageBacksOffAndANewDatabaseGetsTheWholePlayer()
    {
        User.SetUserLevel(4);
        User.AddGold(50, "none");
        _game.Sync();
        _game.Backend.Stop();
        // Changed while the backend is down, so it stays a pending difference through all the
        // failures below.
        User.DecreasePowerUpAmount(PowerUpTypes.Magnet, 1);
        int failures = 0;
        Sync.OnSyncFail += () => failures++;

        // Each failure in a row doubles the time during which syncing is locked, from 1 second to
        // 16.
        foreach (int lockedSeconds in (int[])[1, 2, 4, 8, 16])
        {
            int before = failures;
            Sync.SyncNow();
            _game.WaitUntil(() => failures > before);
            double failedAt = Time.Now;

            int sent = _game.Network.SentTo(SyncPath).Count;
            Sync.SyncNow();
            // A sync during the lock reports a failure at once and sends nothing: two more
            // failures than before, but the same number of calls.
            Assert.Equal((before + 2, sent), (failures, _game.Network.SentTo(SyncPath).Count));
            _game.WaitForSync();
            Assert.Equal(lockedSeconds, Time.Now - failedAt, tolerance: 0.1);
        }

        // Boosters are listed by type, with the magnet third.
        Assert.Equal([0, 0, -1, 0], Amounts(User.GetPowerUpListDelta()));
        _game.Quit();
        // The new database knows nothing of the player, so the pending -1 alone would not do.
        // Level, gold and all the boosters have to be sent in full.
        _game.WipeBackend();
        _game.LaunchToMenu().WaitForSync();
        AssertBothSidesHold(level: 4, gold: 350, [3, 3, 2, 3]);
    }

    [Fact]
    public void ADamagedRecordFallsBackToTheFileThenToTheBackendAndDeletionStartsAfresh()
    {
        User.SetUserLevel(7);
        User.SetGold(450);
        _game.Sync();
        (string nickname, int chestLevel) = (User.GetNickname(), User.GetReachLevelQuest().requiredLevel);

        // Only the hash is wrong here, so the record is refused and the progress comes from the
        // file.
        RelaunchWithAlteredHash();
        Assert.Equal((7, 450, 2), (User.GetUserLevel(), User.GetGold(), User.GetSessionCount()));

        // Now the file is cut off as well, which leaves the backend as the last source. Both
        // damaged texts must be kept aside under their own names.
        RelaunchWithAlteredHash(() => DataFolder.WriteText(UserStore.FileName, "{\"Level\":"));
        AssertBothSidesHold(level: 7, gold: 450, [3, 3, 3, 3]);
        Assert.Equal((nickname, chestLevel), (User.GetNickname(), User.GetReachLevelQuest().requiredLevel));
        Assert.Equal("{\"Level\":", DataFolder.ReadText(UserStore.DamagedFileName));
        Assert.Contains("\"Gold\":450", DataFolder.ReadText(UserStore.DamagedRecordFileName));

        // Progress saved for a level belongs to the deleted player and has to disappear with the
        // record.
        DataFolder.WriteText(SaveProgressController.FileName, "{}");
        User.DeleteUser();
        _game.WaitUntil(() => User.GetUserLevel() == 1);
        Assert.False(DataFolder.Exists(SaveProgressController.FileName));
        Relaunch();
        Assert.Equal((1, 1), (User.GetUserLevel(), Stored.currentLevel));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("")]
    [InlineData("\u0007\u00f1\u0000\u00ff")]
    [InlineData("{\"Gold\":\"lots\"}")]
    public void ADeviceThatStartsBlankTakesEverythingTheBackendKnewAndSaysSoOnce(string damage)
    {
        // Sets values that the player could not get back from a blank start, so they must come
        // from the backend.
        _game.JoinBattlePass().SkipBattlePassLevels(6);
        User.SetCollectStarQuest(new() { requiredStarAmount = 1500, currentStarAmount = 1000 });
        User.SetProfileSticker(StickerCollection.IdOf("fox"));
        _game.Sync();
        string pass = Json.Write(User.GetBattlePassData());
        var videos = (Stored.rewardedVideoRemainingLimit, Stored.rewardedVideoRemainingLimitCheckDay, Stored.inAppOfferEndTimestamp);
        _game.Quit();
        foreach (string file in (string[])[Prefs.FileName, UserStore.FileName])
        {
            string path = Path.Combine(_game.Options.DataFolder, file);
            // The truncated case keeps the first 40 characters, so the text starts out well and
            // breaks off. The other cases replace the whole content. Both files are damaged, so
            // neither can stand in for the other.
            File.WriteAllText(path, damage == "truncated" ? File.ReadAllText(path)[..40] : damage);
        }

        _game.LaunchToMenu();
        _game.WaitForSync().WaitFor<MessagePopup>(popup => popup.MessageText.Text == UserController.RestoredProgressMessage);
        _game.DismissPopups().Sync();
        _game.Relaunch();
        _game.WaitForSync().Pass(2);
        // The message about restored progress belongs to the first launch after the damage and
        // must not return on the next.
        Assert.IsNotType<MessagePopup>(_game.Popup);
        Assert.Equal((1000, 1000), (User.GetCollectStarQuestQuest().currentStarAmount, Stored.collectStarQuest!.currentStarAmount));
        Assert.Equal((pass, pass), (Json.Write(User.GetBattlePassData()), Json.Write(Stored.battlePassData)));
        string fox = StickerCollection.IdOf("fox");
        Assert.Equal((fox, fox), (User.GetProfileSticker(), _game.BackendPlayer.profileSticker));
        Assert.Equal(videos, (Stored.rewardedVideoRemainingLimit, Stored.rewardedVideoRemainingLimitCheckDay, Stored.inAppOfferEndTimestamp));
    }

    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 300)]
    [InlineData(false, false, 300)]
    public void ALateConfigurationGivesTheStartingGoldOnlyToANewPlayer(bool isReinstall, bool arrivesDuringSync, int gold)
    {
        User.SetUserLevel(2);
        // With no gold at all, a wrongly given starting gift would be plain to see as 300.
        User.SetGold(0);
        _game.Sync();
        _game.Quit();
        // Only the backend separates the cases: it still knows a player who reinstalls, but after
        // the wipe the player is new.
        if (!isReinstall)
            _game.WipeBackend();
        File.Delete(Path.Combine(_game.Options.DataFolder, Prefs.FileName));
        File.Delete(Path.Combine(_game.Options.DataFolder, UserStore.FileName));

        // Both replies are held so that the test can decide which arrives first. The order must
        // not matter: a reinstall keeps 0 gold, and a new player gets 300.
        var configuration = _game.Network.HoldNextReply(RemoteConfigDTO.Path);
        var firstSync = _game.Network.HoldNextReply(SyncPath);
        _game.LaunchToMenu().WaitUntil(() => firstSync.IsHeld);
        foreach (var reply in (HeldReply[])(arrivesDuringSync ? [configuration, firstSync] : [firstSync, configuration]))
        {
            reply.Release();
            _game.Pass(1);
        }

        _game.Sync();
        AssertBothSidesHold(level: isReinstall ? 2 : 1, gold, [3, 3, 3, 3]);
    }

    [Fact]
    public void ASyncDuringADeletionDoesNotBringThePlayerBack()
    {
        User.SetUserLevel(7);
        var deletion = _game.Network.HoldNextReply(PlayerEndpoints.DeleteUserData.Path);
        User.DeleteUser();
        // The sync below has to run while the deletion is under way. It must not put level 7 back,
        // neither at once nor with the sync after the deletion.
        _game.WaitUntil(() => deletion.IsHeld);
        _game.Sync();
        deletion.Release();
        _game.Pass(2);

        _game.Sync();
        Assert.Equal((1, 1), (User.GetUserLevel(), Stored.currentLevel));
    }

    [Fact]
    public void NewsFromTheBackendReloadsTheMenuButNeverALevel()
    {
        GiveGoldOnAnotherDevice(25);
        _game.Sync();
        _game.Pass(2);
        // Gold from another device changes what the menu shows, so the menu is loaded a second
        // time.
        Assert.Equal((325, 2), (User.GetGold(), _menuLoads));

        GiveGoldOnAnotherDevice(25);
        var reply = HoldSync();
        // The scene changes while the reply is held, so the news arrives outside the menu. The
        // gold is taken over, but the count of menu loads stays at 2.
        OpenAtOnce(GameConstants.TOKEN_SCENE_NAME_EMPTY);
        reply.Release();
        _game.Pass(2);
        Assert.Equal((350, 2), (User.GetGold(), _menuLoads));

        User.AddGold(1, "none");
        Sync.SyncNow();
        _game.Pass(1);
        // Outside the menu the sync is not carried out, so the extra piece of gold waits until the
        // menu opens.
        Assert.Equal(350, Stored.gold);
        OpenAtOnce(GameConstants.TOKEN_SCENE_NAME_MENU);
        _game.WaitForSync();
        Assert.Equal(351, Stored.gold);
    }

    [Fact]
    public void PendingChangesGoOutWithinFiveMinutes()
    {
        User.AddGold(5, "none");
        User.SetSubscriptionEndTimestamp(1_900_000_000);
        // After 280 seconds nothing has been sent; after 305 it must have been.
        _game.Pass(280);
        Assert.Equal(300, Stored.gold);
        _game.Pass(25);
        Assert.Equal((305, 1_900_000_000), (Stored.gold, User.GetSubscriptionEndTimestamp()));
    }

    [Fact]
    public void SwitchingToAnotherPlayerDropsTheOldReplyAndReachesTheirAccount()
    {
        User.SetUserLevel(12);
        User.IncreasePowerUpAmount(PowerUpTypes.Shuffle, 4);
        _game.Sync();
        // Taken before the game closes, because User speaks for the phone's player once that has
        // started.
        var (veteranId, veteran) = (User.GetUserId(), Stored);
        _game.Quit();

        using var phone = _game.OtherDevice().LaunchToMenu().WaitForSync();
        var staleReply = phone.Network.HoldNextReply(SyncPath);
        Sync.SyncNow();
        phone.WaitUntil(() => staleReply.IsHeld);
        // The switch happens while a reply for the phone's former player is held. Applying that
        // reply afterwards would overwrite the level 12 just taken over.
        User.SwitchLocalUserDataWithServerResponse(veteran);
        staleReply.Release();
        phone.WaitForSync();
        Assert.Equal(12, User.GetUserLevel());

        phone.Relaunch();
        phone.WaitForSync();
        Assert.Equal(veteranId, User.GetUserId());
        AssertBothSidesHold(level: 12, gold: 300, [3, 7, 3, 3]);
    }

    [Theory]
    [InlineData(ReturnCodes.OK, "fail")]
    [InlineData(ReturnCodes.CheatDetected, "fail cheat")]
    [InlineData(ReturnCodes.NotUsingNewUpdateSystem, "success")]
    public void AnAnswerWithoutAPlayerLosesNothing(ReturnCodes code, string expectedEvents)
    {
        // Collects the events in the order they are raised, so a detected cheat has to report
        // "fail" before "cheat".
        var events = new List<string>();
        Sync.OnSyncFail += () => events.Add("fail");
        Sync.OnCheatDetected += () => events.Add("cheat");
        Sync.OnSyncSuccess += () => events.Add("success");
        User.AddGold(10, "none");
        string body = Json.Write(new UpdateUserDataResponseDTO { serverReturnCode = (int)code });
        // The altered body needs a matching hash, made with the user id, so that the answer is
        // judged by its content.
        var headers = new Dictionary<string, string> { [Envelope.HashHeader] = HashStringHelper.GetSha256Hash(body, User.GetUserId()) };
        _game.Network.ChangeNextReply(SyncPath, reply => reply with { Body = body, Headers = headers });
        _game.Sync();
        Assert.Equal(expectedEvents, string.Join(' ', events));

        _game.Sync();
        // The 10 gold must survive the odd answer and be counted once: 300 + 10 on both sides.
        AssertBothSidesHold(level: 1, gold: 310, [3, 3, 3, 3]);
    }

    /// <summary>
    /// Sorts by type, so two lists in a different order still compare as equal.
    /// </summary>
    private static int[] Amounts(List<PowerUpDTO> boosters) =>
        [.. boosters.OrderBy(entry => entry.powerUpType).Select(entry => entry.powerUpAmount)];

    private void AssertBothSidesHold(int level, int gold, int[] boosters)
    {
        Assert.Equal((level, gold), (User.GetUserLevel(), User.GetGold()));
        Assert.Equal((level, gold), (Stored.currentLevel, Stored.gold));
        Assert.Equal(boosters, Amounts(User.GetPowerUpList()));
        Assert.Equal(boosters, Amounts(Stored.powerUps));
    }

    /// <summary>
    /// Acts as a second device of the same player by sending a sync that this game knows nothing
    /// about. It builds on the headers of the last recorded sync, so at least one must have gone
    /// out, which the constructor sees to. The hash is made anew for the changed body, and the
    /// batch gets a new id so that it does not count as a repeat of the recorded one.
    /// </summary>
    private void GiveGoldOnAnotherDevice(int gold)
    {
        var upload = BackendClient.Salted(new UpdateUserDataRequestDTO { goldDelta = gold });
        string body = Json.Write(upload);
        var call = _game.Network.SentTo(SyncPath)[^1];
        var headers = new Dictionary<string, string>(call.Headers)
        {
            [Envelope.HashHeader] = HashStringHelper.GetSha256Hash(body, upload.salt + User.GetUserId()),
            [SyncBatch.Header] = new SyncBatch(SyncBatch.NewId(), 1).ToString(),
        };
        NetworkTap.Replay(call with { Body = body, Headers = headers });
    }

    /// <summary>
    /// Starts a sync and returns once its reply is held. Whatever the test does before Release
    /// happens while the sync is still travelling.
    /// </summary>
    private HeldReply HoldSync()
    {
        var reply = _game.Network.HoldNextReply(SyncPath);
        Sync.SyncNow();
        _game.WaitUntil(() => reply.IsHeld);
        return reply;
    }

    private void OpenAtOnce(string scene)
    {
        Scenes.Load(scene);
        _game.Frames();
    }

    private void Relaunch()
    {
        _game.Relaunch();
        _game.WaitForSync();
    }

    // Closing the game may save the record again, so the damage is done with only the engine running.
    private void RelaunchWithAlteredHash(Action? moreDamage = null)
    {
        _game.Quit();
        _game.StartEngine();
        // The stored record no longer matches its hash, so the next launch has to treat it as
        // damaged.
        Prefs.SetString(UserStore.HashKey, "altered");
        // Further damage has to be done before the launch below, which reads the files.
        moreDamage?.Invoke();
        Relaunch();
    }
}
