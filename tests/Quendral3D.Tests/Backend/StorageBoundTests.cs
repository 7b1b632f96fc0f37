using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Quendral3D.Backend;
using Quendral3D.Desktop;

namespace Quendral3D.Tests;

/// <summary>What a client sends takes no more room than a game can fill, each route reads only the body it needs, and cleanups use indexes.</summary>
public sealed class StorageBoundTests : IDisposable
{
    private readonly GameDriver _game = new();
    private readonly BackendClient _client;

    public StorageBoundTests()
    {
        _game.Backend.Api.ComputerPlayers.IsEnabled = false;
        _client = _game.NewClient();
        _client.Sync(new() { levelsDelta = [12], osVersion = RuntimeInformation.OSDescription, platform = "android" });
    }

    private Api Api => _game.Backend.Api;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ASyncKeepsOnlyWhatAGameCanProduceAndItsRetryRemembersOnlyNumbers()
    {
        string huge = new('x', 5_000);
        var batch = new SyncBatch(SyncBatch.NewId(), 1);
        var upload = new UpdateUserDataRequestDTO
        {
            goldDelta = 40,
            levelsDelta = [.. Enumerable.Range(0, 40_000).Select(i => i % 20), 30, SyncRules.LastLevel + 1],
            osVersion = huge,
            platform = huge,
            trackerType = huge,
            applicationVersion = huge,
            lastFyberOfferWallTransactionId = huge,
            appliedGuildsDelta = [.. Enumerable.Range(0, 300).Select(i => $"no team {i}")],
            purchasedProductTypesDelta = [.. Enumerable.Range(1000, 300).Select(i => (ProductTypes)i)],
            lifeInventory = [.. Enumerable.Range(0, 300).Select(i => new LifeDTO { id = $"{i}", lifeCount = 1 })],
            battlePassData = new() { battlePassId = huge },
            playerStats = new() { matchHistories = [.. Enumerable.Range(0, 100).Select(level => new MatchHistory { level = level })] },
            powerUpsDelta = [new(PowerUpTypes.Hint, 2), new(PowerUpTypes.Hint, 3), new((PowerUpTypes)99, 7)],
        };
        Assert.InRange(Json.Write(upload).Length, 100_000, PlayerEndpoints.UpdateUserData.MaxRequestBytes);
        Assert.Equal(ReturnCodes.OK, _client.Sync(upload, batch).Code);

        var stored = _game.Backend.ReadPlayer(_client.UserId);
        Assert.Equal((30, RuntimeInformation.OSDescription, "android"), (stored.data.currentLevel, stored.osVersion, stored.platform));
        Assert.Equal((0, UploadBounds.MaxKinds, UploadBounds.MaxLives), (stored.data.appliedGuilds.Count, stored.data.purchasedProductTypes.Count, stored.data.lifeInventory.Count));
        Assert.Equal(UploadBounds.MaxHistory, stored.playerStats.matchHistories.Count);
        Assert.InRange(Json.Write(stored).Length, 0, 16 * 1024);
        string remembered = Api.Transact(db => db.Text($"SELECT deltas FROM sync_batches WHERE batch_id = {batch.Id}"))!;
        Assert.Equal("""{"goldDelta":40,"powerUpsDelta":[{"powerUpType":1,"powerUpAmount":5}]}""", remembered.Replace(" ", ""));

        // Its retry pays what it adds beyond the first attempt, and nothing more.
        upload.goldDelta = 50;
        upload.powerUpsDelta = [new(PowerUpTypes.Hint, 6)];
        var retried = _client.Sync(upload, batch with { Attempt = 2 }).userData!;
        Assert.Equal((50, 6), (retried.gold, retried.powerUps.Single(entry => entry.powerUpType == PowerUpTypes.Hint).powerUpAmount));
    }

    /// <summary>
    /// A list bounded before the transaction keeps what the union with the stored list would keep within the bound: the stored
    /// kinds in their order, then the first new kinds of the upload, however it is ordered and however often it repeats them.
    /// </summary>
    [Theory]
    [InlineData(0, "250 down, each twice")]
    [InlineData(150, "the stored first, then 100 new")]
    [InlineData(150, "100 new, then the stored")]
    [InlineData(199, "the stored, each three times, then 5 new")]
    [InlineData(200, "10 new")]
    [InlineData(5, "3 kinds, 300 times")]
    public void ABoundedListKeepsWhatItsUnionWouldAtAndOverItsBound(int storedCount, string sent)
    {
        var stored = Enumerable.Range(1, storedCount).Select(i => (ProductTypes)(5000 + i)).ToList();
        var fresh = Enumerable.Range(1, 300).Select(i => (ProductTypes)(9000 + i)).ToList();
        List<ProductTypes> upload = sent switch
        {
            "250 down, each twice" => [.. fresh.Take(250).Reverse().SelectMany(kind => new[] { kind, kind })],
            "the stored first, then 100 new" => [.. stored, .. fresh.Take(100)],
            "100 new, then the stored" => [.. fresh.Take(100), .. stored],
            "the stored, each three times, then 5 new" => [.. stored.SelectMany(kind => new[] { kind, kind, kind }), .. fresh.Take(5)],
            "10 new" => [.. fresh.Take(10)],
            _ => [.. Enumerable.Range(0, 300).Select(i => fresh[i % 3])],
        };
        if (storedCount > 0)
            Assert.Equal(ReturnCodes.OK, _client.Sync(new() { purchasedProductTypesDelta = stored }).Code);

        Assert.Equal(ReturnCodes.OK, _client.Sync(new() { purchasedProductTypesDelta = upload }).Code);
        var expected = stored.Concat(upload).Distinct().Take(UploadBounds.MaxKinds);
        Assert.Equal(expected, _game.Backend.ReadPlayer(_client.UserId).data.purchasedProductTypes);
    }

    [Fact]
    public void MakingIdentitiesStoresNothingAndTheirCodesStillSignIn()
    {
        var made = Enumerable.Range(0, 20).Select(_ => _client.NewIdentity(AuthProviders.Facebook)).ToList();
        Assert.Equal(0, Api.Transact(db => db.Number($"SELECT count(*) FROM identities")));

        var identity = made[0];
        Assert.Equal(identity.id, SignInIdentity(AuthProviders.Facebook, identity.code).id);
        string forged = identity.code[..^1] + (identity.code[^1] == 'A' ? 'B' : 'A');
        foreach (var (provider, code) in new[] { (AuthProviders.Facebook, forged), (AuthProviders.GooglePlayGames, identity.code), (AuthProviders.Facebook, "") })
            Assert.Equal(AuthErrors.InvalidCredential, SignInIdentity(provider, code).error);

        Assert.Equal("", _client.Link(AuthProviders.Facebook, SignInIdentity(AuthProviders.Facebook, identity.code)).error);
        Assert.Equal(_client.UserId, Api.Transact(db => AccountsFeature.FindUser(db, AuthProviders.Facebook, identity.id)));

        // An identity made before codes were sealed is found by its stored code.
        const string OldCode = "ABCDEFGHJKLMNPQR";
        Api.Transact(db => db.Execute($"INSERT INTO identities VALUES ('0123456789abcdef0123', {AuthProviders.Facebook}, {Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(OldCode)))})"));
        var old = SignInIdentity(AuthProviders.Facebook, OldCode);
        Assert.Equal("0123456789abcdef0123", old.id);
        Assert.Equal("", _game.NewClient().Link(AuthProviders.Facebook, old).error);
    }

    [Fact]
    public void TheSealKeyMovesOutOfTheDatabaseAndEveryCodeItSealedStillSignsIn()
    {
        // A database of the last release holds the key that sealed its codes.
        var identity = _client.NewIdentity(AuthProviders.Facebook);
        string folder = _game.Options.DataFolder, keyFile = Path.Combine(folder, SealKey.FileName);
        string key = File.ReadAllText(keyFile);
        Api.Transact(db => db.Execute($"INSERT INTO identity_key VALUES ({key})"));
        _game.Backend.Stop();
        File.Delete(keyFile);

        _game.Backend.Start();
        Assert.Equal(identity.id, SignInIdentity(AuthProviders.Facebook, identity.code).id);
        Assert.Equal(0, Api.Transact(db => db.Number($"SELECT count(*) FROM identity_key")));
        Assert.Equal(key, File.ReadAllText(keyFile));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));

        // The setting may hold it in place of the file; what disagrees with the key that sealed the codes stops the start.
        _game.Backend.Stop();
        string other = new('7', SealKey.HexDigits);
        foreach (var (setting, kept, problem) in new[]
        {
            ("not a key", key, "The SealKey setting must be 64 hexadecimal digits"),
            (other, key, "the SealKey setting and"),
            ("", "damaged", $"The file {keyFile} must be"),
        })
        {
            File.WriteAllText(keyFile, kept);
            using var refused = BackendWith(folder, setting);
            Assert.Contains(problem, Assert.Throws<BackendStartException>(refused.Start).Message, StringComparison.Ordinal);
        }

        File.Delete(keyFile);
        using var configured = BackendWith(folder, key.ToLowerInvariant());
        configured.Start();
        var answer = Json.Read<IdentityResponseDTO>(BackendClient.Send(new HttpCall(HttpMethod.Post, configured.Url + IdentityPaths.SignIn,
            Json.Write(new IdentityRequestDTO { provider = AuthProviders.Facebook, code = identity.code }))).Body);
        Assert.Equal(identity.id, answer.id);
        Assert.False(File.Exists(keyFile));
    }

    [Fact]
    public void AStartThatHasLostTheSealKeyOrIsGivenAnotherIsRefusedAndTheCodesKeepWorking()
    {
        var identity = _client.NewIdentity(AuthProviders.Facebook);
        string folder = _game.Options.DataFolder, keyFile = Path.Combine(folder, SealKey.FileName);
        string key = File.ReadAllText(keyFile);
        _game.Backend.Stop();

        // Neither a lost file, which a fresh key would take the place of, nor a new key in the setting or the file gets started.
        string other = new('7', SealKey.HexDigits);
        foreach (var (setting, kept, problem) in new (string, string?, string)[]
        {
            ("", null, $"{keyFile} is missing"),
            (other, null, "sealed with another key than the SealKey setting's"),
            ("", other, $"sealed with another key than {keyFile}'s"),
        })
        {
            File.Delete(keyFile);
            if (kept is not null)
                File.WriteAllText(keyFile, kept);
            using var refused = BackendWith(folder, setting);
            Assert.Contains(problem, Assert.Throws<BackendStartException>(refused.Start).Message, StringComparison.Ordinal);
            Assert.Equal(kept, File.Exists(keyFile) ? File.ReadAllText(keyFile) : null);
        }

        // Killed between writing the file and letting go of the database's copy, the move finishes at the next start; a file that
        // others may read is made the owner's alone.
        File.WriteAllText(keyFile, key);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(keyFile, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        using var restarted = BackendWith(folder, "");
        restarted.Start();
        restarted.Api.Transact(db => db.Execute($"INSERT INTO identity_key VALUES ({key})"));
        restarted.Stop();
        restarted.Start();
        var answer = Json.Read<IdentityResponseDTO>(BackendClient.Send(new HttpCall(HttpMethod.Post, restarted.Url + IdentityPaths.SignIn,
            Json.Write(new IdentityRequestDTO { provider = AuthProviders.Facebook, code = identity.code }))).Body);
        Assert.Equal(identity.id, answer.id);
        Assert.Equal(0, restarted.Api.Transact(db => db.Number($"SELECT count(*) FROM identity_key")));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
    }

    [Fact]
    public void EachRouteReadsNoLongerABodyThanItNeeds()
    {
        var signIn = new AccountRequestDTO { provider = AuthProviders.Password, subject = "ada@home.example", secret = new string('x', 4096) };
        Assert.Equal("", _client.Account(AccountPaths.SignIn, signIn).error);
        string padded = Json.Write(signIn).Insert(1, $"\"pad\":\"{new string(' ', Api.SmallBodyBytes)}\",");
        Assert.Equal(413, BackendClient.Send(new HttpCall(HttpMethod.Post, _game.Backend.Url + AccountPaths.SignIn, padded)).Status);

        var read = BackendClient.Salted(new GetUserDataRequestDTO());
        string longRead = Json.Write(read).Insert(1, $"\"pad\":\"{new string(' ', PlayerEndpoints.GetUserData.MaxRequestBytes)}\",");
        Assert.Equal(ReturnCodes.InvalidFields, CodeOf(_client.Signed(PlayerEndpoints.GetUserData.Path, longRead, read.salt)));

        // A support log is taken only from a player who is signed in, and what it spooled is gone once it is answered. Neither answer
        // waits for the body.
        string head = $"POST {SupportEndpoints.SendSupportLog.Path} HTTP/1.1\r\nHost: a\r\nhash: 0\r\n";
        int longest = SupportEndpoints.SendSupportLog.MaxRequestBytes;
        Assert.StartsWith("HTTP/1.1 401", RawReply($"{head}Content-Length: {longest}\r\n\r\n").Status);
        var tooLong = RawReply($"{head}Cookie: __session={_client.Token}\r\nContent-Length: {longest + 1}\r\n\r\n");
        Assert.Equal(ReturnCodes.InvalidFields, Json.Read<BaseResponseDTO>(tooLong.Body).Code);
        Assert.NotEmpty(SendLog("a log"));
        Assert.Empty(Directory.GetFiles(Api.Options.DataFolder, "*.tmp"));
    }

    [Fact]
    public void APlayersSupportLogsTogetherTakeNoMoreThanOneLargestLog()
    {
        int third = SupportEndpoints.SendSupportLog.MaxRequestBytes / 3 + 1;
        var links = Enumerable.Range(0, 3).Select(i => SendLog(new string((char)('a' + i), third))).ToList();

        int[] kept = [.. links.Select(link => BackendClient.Send(new HttpCall(HttpMethod.Get, link)).Status)];
        Assert.Equal([404, 200, 200], kept);
        Assert.Equal(2, Api.Transact(db => db.Number($"SELECT count(*) FROM support_logs WHERE user_id = {_client.UserId}")));
    }

    /// <summary>
    /// An account's signed requests take the database one at a time, so that a client sending many side by side holds one place in
    /// its queue; each is still answered, also after one of them was refused inside its turn.
    /// </summary>
    [Fact]
    public async Task SignedRequestsOfOneAccountSentSideBySideAreEachAnsweredInTurn()
    {
        var replay = BackendClient.Salted(new UpdateUserDataRequestDTO { goldDelta = 1 });
        int gold = _client.Sync(replay).userData!.gold;
        Assert.Equal(ReturnCodes.InvalidHash, _client.Sync(replay).Code);

        const int SideBySide = 12;
        var answers = Enumerable.Range(0, SideBySide)
            .Select(_ => Task.Run(() => _client.Sync(new() { goldDelta = 1 }).Code)).ToArray();
        var bystander = _game.NewClient().Sync(new() { levelsDelta = [1] });
        Assert.All(await Task.WhenAll(answers), code => Assert.Equal(ReturnCodes.OK, code));
        Assert.Equal(ReturnCodes.OK, bystander.Code);
        Assert.Equal(gold + SideBySide, _game.Backend.ReadPlayer(_client.UserId).data.gold);
    }

    /// <summary>
    /// A request's token is looked up in what is committed, beside another's transaction rather than after it, so that no player's
    /// request queues behind the others' writes before its own turn.
    /// </summary>
    [Fact]
    public async Task ATokenIsLookedUpWhileAnotherTransactionHoldsTheDatabase()
    {
        using var entered = new ManualResetEventSlim();
        using var released = new ManualResetEventSlim();
        var holding = Task.Run(() => Api.Transact(db =>
        {
            db.Execute($"DELETE FROM tokens WHERE user_id = {_client.UserId}");
            entered.Set();
            released.Wait();
            throw new InvalidOperationException("Undone.");
        }));
        entered.Wait();
        try
        {
            var stranger = _client.Signed(PlayerEndpoints.GetUserData.Path, "{}");
            stranger.Headers["Cookie"] = $"{Envelope.SessionCookie}=unknown";
            var refused = await Task.Run(() => BackendClient.Send(stranger)).WaitAsync(TimeSpan.FromMinutes(1));
            Assert.Equal(401, refused.Status);
            Assert.Equal(_client.UserId, Api.Read(db => Tokens.FindUser(db, _client.Token)));
            Assert.Throws<SqliteException>(() => Api.Read(db => db.Execute($"DELETE FROM tokens")));
        }
        finally
        {
            released.Set();
        }

        await Assert.ThrowsAsync<InvalidOperationException>(() => holding);
        Assert.Equal(ReturnCodes.OK, _client.Sync(new() { goldDelta = 1 }).Code);
    }

    /// <summary>
    /// A token given up in a transaction still under way is good to the lookup, which reads what is committed; the request that
    /// then waits for that transaction writes nothing once it is committed. A support log is fetched beside a transaction too.
    /// </summary>
    [Fact]
    public async Task ARequestWaitingBehindTheDeletionOfItsTokenIsRefusedAndWritesNothing()
    {
        string link = SendLog("a log");
        int gold = _game.Backend.ReadPlayer(_client.UserId).data.gold;
        using var entered = new ManualResetEventSlim();
        using var released = new ManualResetEventSlim();
        var holding = Task.Run(() => Api.Transact(db =>
        {
            db.Execute($"DELETE FROM tokens WHERE user_id = {_client.UserId}");
            entered.Set();
            released.Wait();
        }));
        var upload = BackendClient.Salted(new UpdateUserDataRequestDTO { goldDelta = 5 });
        var sync = _client.Signed(PlayerEndpoints.UpdateUserData.Path, Json.Write(upload), upload.salt);
        sync.Headers[SyncBatch.Header] = new SyncBatch(SyncBatch.NewId(), 1).ToString();
        entered.Wait();
        Task<HttpReply> waiting;
        try
        {
            Assert.Equal(200, (await Task.Run(() => BackendClient.Send(new HttpCall(HttpMethod.Get, link))).WaitAsync(TimeSpan.FromMinutes(1))).Status);
            waiting = Task.Run(() => BackendClient.Send(sync));
            Assert.True(SpinWait.SpinUntil(() => Api.TransactionsWaiting > 0 || waiting.IsCompleted, TimeSpan.FromMinutes(1)));
        }
        finally
        {
            released.Set();
        }

        await holding;
        Assert.Equal(401, (await waiting).Status);
        Assert.Equal(gold, _game.Backend.ReadPlayer(_client.UserId).data.gold);
    }

    /// <summary>A lookup still reading, as a long support log's download is, keeps no other request's lookup waiting.</summary>
    [Fact]
    public async Task ALongReadHoldsUpNoOtherLookup()
    {
        using var reading = new ManualResetEventSlim();
        using var released = new ManualResetEventSlim();
        var holding = Task.Run(() => Api.Read(db =>
        {
            reading.Set();
            released.Wait();
            return Tokens.FindUser(db, _client.Token);
        }));
        reading.Wait();
        try
        {
            var sync = Task.Run(() => _client.Sync(new() { goldDelta = 1 }).Code);
            Assert.Equal(ReturnCodes.OK, await sync.WaitAsync(TimeSpan.FromMinutes(1)));
        }
        finally
        {
            released.Set();
        }

        Assert.Equal(_client.UserId, await holding);
    }

    /// <summary>
    /// Checkpoints run beside the transactions, and under a steady writer, which they may never catch up with, the log still
    /// starts over within its bound, while lookups read beside the writes.
    /// </summary>
    [Fact]
    public void TheLogStaysShortUnderASteadyWriter()
    {
        string log = Path.Combine(Api.Options.DataFolder, BackendServer.DatabaseFileName + "-wal");
        string text = new('q', 1024 * 1024);
        long longest = 0;
        for (int i = 0; i < 80; i++)
        {
            Assert.NotEmpty(SendLog(text));
            Assert.Equal(_client.UserId, Api.Read(db => Tokens.FindUser(db, _client.Token)));
            longest = Math.Max(longest, new FileInfo(log).Length);
        }

        Assert.InRange(longest, 1, 40 * 1024 * 1024);
        Assert.Equal(5, Api.Transact(db => db.Number($"SELECT count(*) FROM support_logs WHERE user_id = {_client.UserId}")));
    }

    /// <summary>
    /// A reader that keeps an old view holds every checkpoint back, so the log grows past its bound; once it lets go, the transaction
    /// that finds the long log folds it there and then, and the next one starts it over short, without waiting for a fold beside them.
    /// </summary>
    [Fact]
    public void ALogPastItsBoundIsFoldedByTheTransactionThatFindsIt()
    {
        string file = Path.Combine(Api.Options.DataFolder, BackendServer.DatabaseFileName);
        string text = new('q', 1024 * 1024);
        using (var reader = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString()))
        {
            reader.Open();
            using var view = reader.BeginTransaction(deferred: true);
            using (var look = reader.CreateCommand())
            {
                look.CommandText = "SELECT count(*) FROM accounts";
                look.ExecuteScalar();
            }

            while (new FileInfo(file + "-wal").Length < 34 * 1024 * 1024)
                Assert.NotEmpty(SendLog(text));
        }

        Assert.NotEmpty(SendLog("a log"));
        Assert.Equal(ReturnCodes.OK, _client.Sync(new() { goldDelta = 1 }).Code);
        Assert.InRange(new FileInfo(file + "-wal").Length, 1, 2 * 1024 * 1024);
    }

    /// <summary>
    /// A disk that has no room to fold the log into the file fails the fold, not the transactions: each is committed and answered
    /// so while the log grows past its bound, and the first fold that finds room starts the log over short.
    /// </summary>
    [Fact]
    public void ATransactionIsAnsweredAsCommittedWhenTheFoldAfterItFindsTheDiskFull()
    {
        string log = Path.Combine(Api.Options.DataFolder, BackendServer.DatabaseFileName) + "-wal";
        string text = new('q', 1024 * 1024);
        Api.DiskFaults.IsFoldingFull = true;
        int gold = _game.Backend.ReadPlayer(_client.UserId).data.gold;
        while (new FileInfo(log).Length < 34 * 1024 * 1024)
            Assert.NotEmpty(SendLog(text));
        Assert.Equal(ReturnCodes.OK, _client.Sync(new() { goldDelta = 1 }).Code);
        Assert.Equal(gold + 1, _game.Backend.ReadPlayer(_client.UserId).data.gold);

        Api.DiskFaults.IsFoldingFull = false;
        Assert.Equal(ReturnCodes.OK, _client.Sync(new() { goldDelta = 1 }).Code);
        Assert.Equal(ReturnCodes.OK, _client.Sync(new() { goldDelta = 1 }).Code);
        Assert.InRange(new FileInfo(log).Length, 1, 2 * 1024 * 1024);
        Assert.Equal(gold + 3, _game.Backend.ReadPlayer(_client.UserId).data.gold);
    }

    [Fact]
    public void EveryCleanupFindsItsRowsByAnIndexAndWhatIsSettledGoes()
    {
        string[] cleanups =
        [
            "DELETE FROM tokens WHERE expires <= 0",
            "SELECT rowid FROM tokens WHERE user_id = 'u' ORDER BY expires DESC, rowid DESC",
            "DELETE FROM guild_stars WHERE event_start < 0",
            "UPDATE guild_stars SET user_id = '' WHERE user_id = 'u'",
            "DELETE FROM guild_tournament_seats WHERE event_start < 0",
            "DELETE FROM guild_applications WHERE user_id = 'u'",
            "DELETE FROM tournament_members WHERE user_id = 'u'",
            "DELETE FROM support_logs WHERE user_id = 'u'",
            "DELETE FROM chat_texts WHERE sender = 'u'",
            "SELECT count(*) FROM installs WHERE user_id = 'u'",
            "DELETE FROM signatures WHERE seen < 0",
            "DELETE FROM sync_batches WHERE settled < 0",
            "DELETE FROM star_tickets WHERE span_start < 0",
            "DELETE FROM sign_in_failures WHERE last < 0",
            "DELETE FROM known_addresses WHERE last < 0",
        ];
        foreach (var cleanup in cleanups)
        {
            var plan = Api.Transact(db => db.Query(FormattableStringFactory.Create("EXPLAIN QUERY PLAN " + cleanup), row => row.GetString(3)));
            Assert.DoesNotContain(plan, step => step.StartsWith("SCAN ", StringComparison.Ordinal) && !step.Contains("INDEX", StringComparison.Ordinal));
        }

        for (int refresh = 0; refresh < 2 * Tokens.LiveTokensPerAccount; refresh++)
            _client.Token = _client.Account(AccountPaths.RefreshToken, new() { token = _client.Token }).token;
        Assert.Equal(Tokens.LiveTokensPerAccount, Api.Transact(db => db.Number($"SELECT count(*) FROM tokens WHERE user_id = {_client.UserId}")));

        // Stars of an event whose tournament can no longer be claimed are dropped once stars come in again.
        var member = _game.NewTeamEventPlayer();
        member.Call(GuildEventEndpoints.GetActiveGuildEvent, new() { guildChestStarAmountDelta = 30 });
        long before = Api.Transact(db => db.Number($"SELECT count(*) FROM guild_stars") ?? 0);
        _game.Clock.Advance(TimeSpan.FromSeconds(GuildRules.TournamentClaimSeconds) + TimeSpan.FromDays(14));
        member.Token = Api.Transact(db => Tokens.Issue(db, member.UserId));
        member.Call(GuildEventEndpoints.GetActiveGuildEvent, new() { guildChestStarAmountDelta = 30 });
        Assert.Equal((1L, 1L), (before, Api.Transact(db => db.Number($"SELECT count(*) FROM guild_stars") ?? 0)));
    }

    private BackendServer BackendWith(string folder, string sealKey)
    {
        File.WriteAllText(Path.Combine(folder, Settings.FileName), Json.Write(new Dictionary<string, string> { ["SealKey"] = sealKey }));
        return new BackendServer(BackendSetUp.OptionsFor(folder, Settings.Load(folder)) with { Clock = _game.Clock });
    }

    private IdentityResponseDTO SignInIdentity(string provider, string code)
    {
        string body = Json.Write(new IdentityRequestDTO { provider = provider, code = code });
        return Json.Read<IdentityResponseDTO>(BackendClient.Send(new HttpCall(HttpMethod.Post, _game.Backend.Url + IdentityPaths.SignIn, body)).Body);
    }

    private string SendLog(string text)
    {
        var call = _client.Signed(SupportEndpoints.SendSupportLog.Path, Json.Write(new SendSupportLogRequestDTO { supportLogData = CommonUtil.ConvertStringToBase64(text) }));
        return Json.Read<SendSupportLogResponseDTO>(BackendClient.Send(call).Body).downloadURL;
    }

    /// <summary>Sends a request's head alone, and reads the status line and the body of what comes back.</summary>
    private (string Status, string Body) RawReply(string head)
    {
        var address = new Uri(_game.Backend.Url);
        using var socket = new TcpClient(address.Host, address.Port);
        socket.GetStream().Write(Encoding.ASCII.GetBytes(head));
        using var reader = new StreamReader(socket.GetStream());
        string status = reader.ReadLine() ?? "";
        int length = 0;
        for (string? line = reader.ReadLine(); !string.IsNullOrEmpty(line); line = reader.ReadLine())
        {
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                length = int.Parse(line["Content-Length:".Length..], System.Globalization.CultureInfo.InvariantCulture);
        }

        var body = new char[length];
        reader.ReadBlock(body);
        return (status, new string(body));
    }

    private static ReturnCodes CodeOf(HttpCall call) => Json.Read<BaseResponseDTO>(BackendClient.Send(call).Body).Code;
}
