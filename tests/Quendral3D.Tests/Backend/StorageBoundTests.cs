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
        Assert.Equal(2, Directory.GetFiles(LogFolder).Length);
    }

    /// <summary>
    /// A log's base64 is read from the body's bytes as the serializer would read its text: escapes, spaces and a field named twice
    /// taken alike, and each fault refused with the code it always had, an unreadable body before a wrong signature before bad base64.
    /// </summary>
    [Theory]
    [InlineData("""{"supportLogData":"QU\u004aD\/w==","salt":"s"}""", true, "OK ABC\uFFFD")]
    [InlineData("""{"supportLogData":"QUJD","supportLog\u0044ata":" Q\nUI= ","supportLogData":null,"salt":"s"}""", true, "OK AB")]
    [InlineData("""{"pad":"\uD800","supportLogData":"QUJD","salt":"s"}""", true, "OK ABC")]
    [InlineData("""{"supportLogData":"QR==","salt":"s"}""", true, "InvalidFields")]
    [InlineData("""{"supportLogData":"QR==","salt":"s"}""", false, "InvalidHash")]
    [InlineData("""{"supportLogData":"QUJD\uD800","salt":"s"}""", false, "InvalidFields")]
    [InlineData("""{"supportLogData":"QUJD","salt":"s"} x""", false, "InvalidFields")]
    [InlineData("""{"supportLogData":"QUJD""", true, "InvalidFields")]
    [InlineData("""{"supportLogData":"QUJD\""", true, "InvalidFields")]
    [InlineData("""{"supportLogData":"QUJD\u00""", true, "InvalidFields")]
    [InlineData("""{"supportLogData":"QUJD","salt":"s\""", true, "InvalidFields")]
    public void ALogsTextIsReadAsTheSerializerReadsItAndRefusedAsItAlwaysWas(string body, bool isSigned, string answer)
    {
        var call = _client.Signed(SupportEndpoints.SendSupportLog.Path, body, "s");
        if (!isSigned)
            call.Headers[Envelope.HashHeader] = new string('0', 64);
        var reply = Json.Read<SendSupportLogResponseDTO>(BackendClient.Send(call).Body);
        string got = reply.Code == ReturnCodes.OK ? $"OK {BackendClient.Send(new HttpCall(HttpMethod.Get, reply.downloadURL)).Body}" : reply.Code.ToString();
        Assert.Equal(answer, got);
        Assert.Empty(Directory.GetFiles(LogFolder, "*.tmp"));
    }

    /// <summary>
    /// Beside its log, a body holds no more than a signed body read whole may: a long kept text, a long number or deep brackets are
    /// refused as fields that are wrong, rather than held in memory, wherever they stand.
    /// </summary>
    [Fact]
    public void WhatStandsBesideALogIsNoLongerThanASignedBody()
    {
        string log = CommonUtil.ConvertStringToBase64("a log");
        string digits = new('7', 1024 * 1024);
        string salt = new('5', 1024 * 1024);
        string deep = $"{new string('[', 1024 * 1024)}{new string(']', 1024 * 1024)}";
        (string Body, string Salt)[] bodies =
        [
            ($"{{\"supportLogData\":\"{log}\",\"salt\":\"{salt}\"}}", salt),
            ($"{{\"supportLogData\":\"{log}\",\"pad\":{digits}}}", ""),
            ($"{{\"supportLogData\":{digits}}}", ""),
            ($"{{\"pad\":{deep},\"supportLogData\":\"{log}\"}}", ""),
        ];
        var answers = bodies.Select(body => CodeOf(_client.Signed(SupportEndpoints.SendSupportLog.Path, body.Body, body.Salt)));
        Assert.Equal(Enumerable.Repeat(ReturnCodes.InvalidFields, bodies.Length), answers);
        Assert.Empty(Directory.GetFiles(Api.Options.DataFolder, "*.tmp", SearchOption.AllDirectories));
        Assert.Equal(0, Api.Transact(db => db.Number($"SELECT count(*) FROM support_logs")));
    }

    /// <summary>
    /// A log's text comes whole however the body's chunks cut it: each letter escaped and a line end after every 76, as a mail's
    /// base64 has them, and the body shifted by spaces before it and line ends at its start, so that a chunk read ends at every
    /// point of an escape and a chunk decoded at every point of a quartet.
    /// </summary>
    [Fact]
    public void ALogIsWholeWhereverTheBodysChunksCutItsText()
    {
        string text = string.Concat(Enumerable.Range(0, 60_000).Select(i => (char)('a' + i % 23)));
        string escaped = string.Concat(CommonUtil.ConvertStringToBase64(text).Select((letter, i) => (i % 76 == 75 ? "\\n" : "") + $"\\u{(int)letter:x4}"));
        foreach (var (spaces, breaks) in new[] { 0, 1 }.SelectMany(spaces => Enumerable.Range(0, 4).Select(breaks => (spaces, breaks))))
        {
            string body = $"{{{new string(' ', spaces)}\"supportLogData\":\"{string.Concat(Enumerable.Repeat("\\n", breaks))}{escaped}\"}}";
            var reply = BackendClient.Send(_client.Signed(SupportEndpoints.SendSupportLog.Path, body));
            string link = Json.Read<SendSupportLogResponseDTO>(reply.Body).downloadURL;
            Assert.Equal(text, BackendClient.Send(new HttpCall(HttpMethod.Get, link)).Body);
        }
    }

    /// <summary>
    /// Support logs in flight are bounded from their first byte: an account holding its share is turned away as busy, and so is any
    /// log once the whole backend's are taken, while another player's log still lands meanwhile; places come back once answered.
    /// </summary>
    [Fact]
    public void LogsInFlightAreBoundedPerAccountAndInAllWhileAnotherPlayersLogLands()
    {
        // Its clients all come from this machine; the share of an address is tested on its own.
        var limits = ClientLimits.OneAddressForAll with { LongBodiesPerAccount = 2, LongBodiesAtOnce = 3, LongBodyWait = TimeSpan.Zero };
        using var game = new GameDriver { BackendLimits = limits };
        var (hostile, player, third) = (game.NewClient(), game.NewClient(), game.NewClient());
        string folder = game.Backend.Api.Options.DataFolder;
        HttpCall Log(BackendClient client, string text) => client.Signed(SupportEndpoints.SendSupportLog.Path,
            Json.Write(new SendSupportLogRequestDTO { supportLogData = CommonUtil.ConvertStringToBase64(text) }));
        ReturnCodes Send(BackendClient client) => CodeOf(Log(client, "a log"));

        // Two of the hostile's logs hold their places while their bodies never end.
        var held = Enumerable.Range(0, 2).Select(_ => Hold(game.Backend.Url, Log(hostile, new string('h', 100_000)))).ToList();
        try
        {
            Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(folder, "upload-*.tmp").Length == 2, TimeSpan.FromMinutes(1)));
            Assert.Equal(ReturnCodes.ServerNotReady, Send(hostile));
            string link = Json.Read<SendSupportLogResponseDTO>(BackendClient.Send(Log(player, "the player's log")).Body).downloadURL;
            Assert.Equal("the player's log", BackendClient.Send(new HttpCall(HttpMethod.Get, link)).Body);

            held.Add(Hold(game.Backend.Url, Log(player, new string('p', 100_000))));
            Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(folder, "upload-*.tmp").Length == 3, TimeSpan.FromMinutes(1)));
            Assert.Equal(ReturnCodes.ServerNotReady, Send(third));
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }

        Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(folder, "upload-*.tmp").Length == 0, TimeSpan.FromMinutes(1)));
        Assert.Equal([ReturnCodes.OK, ReturnCodes.OK, ReturnCodes.OK], new[] { hostile, player, third }.Select(Send));
    }

    /// <summary>
    /// A stranger with many accounts holds no more support log places than an address's share (and a /48's), however many of its
    /// accounts it sends from, so that a player elsewhere still finds one; forwarded addresses count as a trusted proxy gives them.
    /// </summary>
    [Fact]
    public void AStrangerWithManyAccountsHoldsOnlyItsAddressesShareOfTheLogsInFlight()
    {
        var limits = ClientLimits.Default with
        {
            LongBodiesAtOnce = 6,
            LongBodiesPerAccount = 2,
            LongBodiesPerAddress = 2,
            LongBodiesPerNetwork = 3,
            LongBodyWait = TimeSpan.Zero,
        };
        using var game = new GameDriver { BackendLimits = limits };
        File.WriteAllText(Path.Combine(game.Options.DataFolder, Settings.FileName), """{ "TrustedProxies": "127.0.0.1" }""");
        string folder = game.Backend.Api.Options.DataFolder;
        var strangers = Enumerable.Range(0, 6).Select(_ => game.NewClient()).ToList();
        HttpCall Log(BackendClient client, string from, string text)
        {
            var call = client.Signed(SupportEndpoints.SendSupportLog.Path,
                Json.Write(new SendSupportLogRequestDTO { supportLogData = CommonUtil.ConvertStringToBase64(text) }));
            call.Headers["X-Forwarded-For"] = from;
            return call;
        }

        List<TcpClient> held = [];
        void HoldUntilSpooled(BackendClient client, string from)
        {
            held.Add(Hold(game.Backend.Url, Log(client, from, new string('h', 100_000))));
            Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(folder, "upload-*.tmp").Length == held.Count, TimeSpan.FromMinutes(1)));
        }

        try
        {
            // Two accounts fill one address's share, and a third account there is turned away though it holds nothing.
            HoldUntilSpooled(strangers[0], "192.0.2.7");
            HoldUntilSpooled(strangers[1], "192.0.2.7");
            Assert.Equal(ReturnCodes.ServerNotReady, CodeOf(Log(strangers[2], "192.0.2.7", "a log")));

            // The households of one IPv6 site share its places.
            HoldUntilSpooled(strangers[2], "2001:db8:5:1::1");
            HoldUntilSpooled(strangers[3], "2001:db8:5:1::2");
            Assert.Equal(ReturnCodes.ServerNotReady, CodeOf(Log(strangers[4], "2001:db8:5:1::3", "a log")));
            HoldUntilSpooled(strangers[4], "2001:db8:5:2::1");
            Assert.Equal(ReturnCodes.ServerNotReady, CodeOf(Log(strangers[5], "2001:db8:5:3::1", "a log")));

            var player = game.NewClient();
            var reply = BackendClient.Send(Log(player, "198.51.100.9", "the player's log"));
            string link = Json.Read<SendSupportLogResponseDTO>(reply.Body).downloadURL;
            Assert.Equal("the player's log", BackendClient.Send(new HttpCall(HttpMethod.Get, link)).Body);
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }

        Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(folder, "upload-*.tmp").Length == 0, TimeSpan.FromMinutes(1)));
        Assert.Equal(ReturnCodes.OK, CodeOf(Log(strangers[5], "192.0.2.7", "a log")));
    }

    /// <summary>
    /// A log still coming when its time is up is answered that the server is busy, its spool goes and its place is free again, so
    /// that a sender trickling its body holds a place no longer than that; a log sent at once lands.
    /// </summary>
    [Fact]
    public void ALogStillComingWhenItsTimeIsUpIsDroppedAndGivesUpItsPlace()
    {
        var limits = ClientLimits.Default with
        {
            LongBodiesPerAccount = 1,
            LongBodyWait = TimeSpan.Zero,
            LongBodyTime = TimeSpan.FromSeconds(5),
        };
        using var game = new GameDriver { BackendLimits = limits };
        var client = game.NewClient();
        string folder = game.Backend.Api.Options.DataFolder;
        HttpCall Log(string text) => client.Signed(SupportEndpoints.SendSupportLog.Path,
            Json.Write(new SendSupportLogRequestDTO { supportLogData = CommonUtil.ConvertStringToBase64(text) }));

        using var held = Hold(game.Backend.Url, Log(new string('h', 100_000)));
        held.GetStream().ReadTimeout = (int)TimeSpan.FromMinutes(1).TotalMilliseconds;
        var (status, body) = Reply(held.GetStream());
        Assert.StartsWith("HTTP/1.1 200", status);
        Assert.Equal(ReturnCodes.ServerNotReady, Json.Read<BaseResponseDTO>(body).Code);
        Assert.Empty(Directory.GetFiles(folder, "upload-*.tmp"));

        string text = new('q', 100_000);
        string link = Json.Read<SendSupportLogResponseDTO>(BackendClient.Send(Log(text)).Body).downloadURL;
        Assert.Equal(text, BackendClient.Send(new HttpCall(HttpMethod.Get, link)).Body);
    }

    /// <summary>
    /// A support log is written and flushed before its transaction, so that a long one reaches the disk while another transaction
    /// holds the database, and its own transaction only notes it. A log whose transaction then refuses it leaves no file.
    /// </summary>
    [Fact]
    public async Task ASupportLogReachesTheDiskWhileAnotherTransactionHoldsTheDatabase()
    {
        string text = new('q', 2 * 1024 * 1024);
        string secondText = new('r', 1024);
        Task<string> sending;
        Task<HttpReply> refused;
        using var entered = new ManualResetEventSlim();
        using var released = new ManualResetEventSlim();
        var holding = Task.Run(() => Api.Transact(db =>
        {
            entered.Set();
            released.Wait();
        }));
        entered.Wait();
        try
        {
            sending = Task.Run(() => SendLog(text));
            Assert.True(SpinWait.SpinUntil(() => LogFiles().Any(file => file.Length == text.Length), TimeSpan.FromMinutes(1)));
            Assert.False(sending.IsCompleted);
        }
        finally
        {
            released.Set();
        }

        await holding;
        string link = await sending;
        Assert.Equal(text, BackendClient.Send(new HttpCall(HttpMethod.Get, link)).Body);

        // Written before a transaction that gives up the sender's token first, it is refused there, and its file goes.
        entered.Reset();
        released.Reset();
        holding = Task.Run(() => Api.Transact(db =>
        {
            db.Execute($"DELETE FROM tokens WHERE user_id = {_client.UserId}");
            entered.Set();
            released.Wait();
        }));
        entered.Wait();
        try
        {
            refused = Task.Run(() => BackendClient.Send(LogCall(secondText)));
            Assert.True(SpinWait.SpinUntil(() => LogFiles().Any(file => file.Length == secondText.Length), TimeSpan.FromMinutes(1)));
        }
        finally
        {
            released.Set();
        }

        await holding;
        Assert.Equal(401, (await refused).Status);
        Assert.Equal([text.Length], LogFiles().Select(file => file.Length));
    }

    /// <summary>
    /// What a crash can leave at each point of a log's way: a file half written, a whole file whose record was never committed or
    /// whose record was dropped, a record whose file never reached the disk. The next start keeps only whole logs beside their
    /// records, and a log that an older backend kept in the database moves to a file of its own.
    /// </summary>
    [Fact]
    public void EachStartLeavesEveryLogWholeBesideItsRecordWhateverACrashLeft()
    {
        string kept = SendLog("kept"), lost = SendLog("lost on the way");
        string lostFile = Path.Combine(LogFolder, IdOf(lost) + ".log");
        _game.Backend.Stop();
        File.Delete(lostFile);
        string half = Path.Combine(LogFolder, $"{new string('a', 32)}.tmp"), unrecorded = Path.Combine(LogFolder, $"{new string('b', 32)}.log");
        File.WriteAllText(half, "half");
        File.WriteAllText(unrecorded, "never recorded");
        string old = new('c', 32);
        using (var stored = new SqliteConnection($"Data Source={Path.Combine(Api.Options.DataFolder, BackendServer.DatabaseFileName)};Pooling=False"))
        {
            stored.Open();
            using var insert = stored.CreateCommand();
            insert.CommandText = $"INSERT INTO support_logs (id, user_id, log, bytes) VALUES ('{old}', '{_client.UserId}', 'kept by an older backend', 24)";
            insert.ExecuteNonQuery();
        }

        _game.Backend.Start();
        string Download(string id) => BackendClient.Send(new HttpCall(HttpMethod.Get, kept.Replace(IdOf(kept), id, StringComparison.Ordinal))).Body;
        Assert.Equal(("kept", "kept by an older backend"), (Download(IdOf(kept)), Download(old)));
        string[] wanted = [.. new[] { IdOf(kept), old }.Order()];
        Assert.Equal(wanted, LogFiles().Select(file => Path.GetFileNameWithoutExtension(file.Name)).Order());
        var records = Api.Transact(db => db.Query($"SELECT id, log FROM support_logs ORDER BY id", row => (row.GetString(0), row.GetString(1))));
        Assert.Equal(wanted.Select(id => (id, "")), records);
        Assert.Equal(404, BackendClient.Send(new HttpCall(HttpMethod.Get, lost)).Status);
    }

    /// <summary>
    /// A damaged database is set aside with its logs, and a crash on the way, once the fresh database is made, loses neither: the
    /// next start keeps the logs beside the damaged file rather than taking them for files that a fresh database has no record of.
    /// </summary>
    [Fact]
    public void ADamagedDatabaseKeepsItsLogsBesideItThroughACrashWhileItIsSetAside()
    {
        string link = SendLog("kept with the damaged file");
        _game.Backend.Stop();
        string path = Path.Combine(Api.Options.DataFolder, BackendServer.DatabaseFileName);
        File.WriteAllBytes(path, [.. File.ReadAllBytes(path).Select((value, index) => index % 5 == 1 ? (byte)~value : value)]);
        var settle = Api.OnOpened;
        Api.OnOpened = (Action<Quendral3D.Backend.Transaction>)(_ => throw new IOException("The backend was killed.")) + settle;
        Assert.Throws<BackendStartException>(_game.Backend.Start);

        Api.OnOpened = settle;
        _game.Backend.Start();
        Assert.Equal(404, BackendClient.Send(new HttpCall(HttpMethod.Get, link)).Status);
        Assert.Empty(LogFiles());
        string aside = Path.Combine(Api.Options.DataFolder, "support-logs.damaged", IdOf(link) + ".log");
        Assert.Equal("kept with the damaged file", File.ReadAllText(aside));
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
        long longest = 0;
        for (int i = 0; i < 80; i++)
        {
            WriteMegabyte();
            Assert.Equal(_client.UserId, Api.Read(db => Tokens.FindUser(db, _client.Token)));
            longest = Math.Max(longest, new FileInfo(log).Length);
        }

        Assert.InRange(longest, 1, 40 * 1024 * 1024);
    }

    /// <summary>
    /// A reader that keeps an old view holds every checkpoint back, so the log grows past its bound; once it lets go, the transaction
    /// that finds the long log folds it there and then, and the next one starts it over short, without waiting for a fold beside them.
    /// </summary>
    [Fact]
    public void ALogPastItsBoundIsFoldedByTheTransactionThatFindsIt()
    {
        string file = Path.Combine(Api.Options.DataFolder, BackendServer.DatabaseFileName);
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
                WriteMegabyte();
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
        Api.DiskFaults.IsFoldingFull = true;
        int gold = _game.Backend.ReadPlayer(_client.UserId).data.gold;
        while (new FileInfo(log).Length < 34 * 1024 * 1024)
            WriteMegabyte();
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
            "DELETE FROM tokens WHERE rowid IN (SELECT rowid FROM tokens WHERE expires <= 0 ORDER BY expires LIMIT 256)",
            "SELECT rowid FROM tokens WHERE user_id = 'u' ORDER BY expires DESC, rowid DESC",
            "DELETE FROM guild_stars WHERE event_start < 0",
            "UPDATE guild_stars SET user_id = '' WHERE user_id = 'u'",
            "DELETE FROM guild_tournament_seats WHERE event_start < 0",
            "DELETE FROM guild_applications WHERE user_id = 'u'",
            "DELETE FROM tournament_members WHERE user_id = 'u'",
            "DELETE FROM support_logs WHERE user_id = 'u'",
            "DELETE FROM chat_texts WHERE sender = 'u'",
            "SELECT count(*) FROM installs WHERE user_id = 'u'",
            "DELETE FROM signatures WHERE (user_id, signature) IN (SELECT user_id, signature FROM signatures WHERE seen < 0 ORDER BY seen LIMIT 256)",
            "DELETE FROM sync_batches WHERE rowid IN (SELECT rowid FROM sync_batches WHERE settled < 0 ORDER BY settled LIMIT 256)",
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

    /// <summary>
    /// Expired tokens, forgotten signatures and settled batches piled up, as a day's do while the backend is down, are cleared a few
    /// hundred at a time by the requests that follow rather than all by the first; a signature past the horizon that is still stored
    /// is forgotten all the same.
    /// </summary>
    [Fact]
    public void ABacklogOfExpiredRowsIsClearedAFewHundredAtATimeByTheRequestsThatFollow()
    {
        const int Backlog = 600;
        string away = _game.NewClient().UserId;
        var late = BackendClient.Salted(new UpdateUserDataRequestDTO { goldDelta = 1 });
        var lateCall = _client.Signed(PlayerEndpoints.UpdateUserData.Path, Json.Write(late), late.salt);
        lateCall.Headers[SyncBatch.Header] = new SyncBatch(SyncBatch.NewId(), 1).ToString();
        Api.Transact(db =>
        {
            db.Execute($"""
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Backlog})
                INSERT INTO tokens SELECT 'expired ' || i, {away}, i FROM n
                """);
            db.Execute($"""
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Backlog})
                INSERT INTO signatures SELECT {_client.UserId}, 'old ' || i, i FROM n
                """);
            db.Execute($"""
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Backlog})
                INSERT INTO sync_batches (user_id, batch_id, attempt, deltas, settled) SELECT {_client.UserId}, 'old ' || i, 1, {"{}"}, i FROM n
                """);
        });
        long[] Left() => Api.Transact(db => new[]
        {
            db.Number($"SELECT count(*) FROM tokens WHERE expires <= {db.Now}") ?? -1,
            db.Number($"SELECT count(*) FROM signatures WHERE seen < {Replays.Horizon(db)}") ?? -1,
            db.Number($"SELECT count(*) FROM sync_batches WHERE settled < {Replays.Horizon(db)}") ?? -1,
        });

        List<long[]> left = [];
        for (int round = 0; round < 3; round++)
        {
            _client.Token = _client.Account(AccountPaths.RefreshToken, new() { token = _client.Token }).token;
            Assert.Equal(ReturnCodes.OK, _client.Sync(new() { goldDelta = 1 }, new SyncBatch(SyncBatch.NewId(), 1)).Code);
            left.Add(Left());
        }

        long[] Cleared(int rounds) => [.. Enumerable.Repeat((long)Math.Max(0, Backlog - rounds * Tokens.ClearedPerIssue), 3)];
        Assert.Equal([Cleared(1), Cleared(2), Cleared(3)], left);

        // The request's own signature, seen once past the horizon, is still stored behind a backlog the request does not clear.
        Api.Transact(db => db.Execute($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Replays.ForgottenPerRequest})
            INSERT INTO signatures SELECT {_client.UserId}, 'old ' || i, i FROM n
            UNION ALL SELECT {_client.UserId}, {lateCall.Headers[Envelope.HashHeader].ToLowerInvariant()}, {Replays.ForgottenPerRequest + 1}
            """));
        lateCall.Headers["Cookie"] = $"{Envelope.SessionCookie}={_client.Token}";
        Assert.Equal(ReturnCodes.OK, CodeOf(lateCall));
        Assert.Equal([0, 0, 0], Left());
    }

    /// <summary>
    /// A hundred thousand expired tokens, as a busy day leaves behind a backend that was down, hold up no refresh: it clears its batch
    /// of the oldest through the index on their expiry, reading no more of them than it clears, and answers.
    /// </summary>
    [Fact]
    public void ARefreshBehindAHundredThousandExpiredTokensClearsItsBatchThroughTheIndex()
    {
        const int Backlog = 100_000;
        string away = _game.NewClient().UserId;
        Api.Transact(db => db.Execute($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Backlog})
            INSERT INTO tokens SELECT 'expired ' || i, {away}, i FROM n
            """));
        long Expired() => Api.Transact(db => db.Number($"SELECT count(*) FROM tokens WHERE expires <= {db.Now}") ?? -1);

        var refreshed = _client.Account(AccountPaths.RefreshToken, new() { token = _client.Token });
        Assert.Equal(("", Backlog - Tokens.ClearedPerIssue), (refreshed.error, Expired()));
        Assert.NotEqual(_client.Token, refreshed.token);

        var clearing = Api.Transact(db => Tokens.ClearingOfExpired(db.Now));
        var plan = Api.Transact(db => db.Query(
            FormattableStringFactory.Create("EXPLAIN QUERY PLAN " + clearing.Format, clearing.GetArguments()), row => row.GetString(3)));
        Assert.Contains(plan, step => step.Contains("USING COVERING INDEX tokens_by_age (expires<?)", StringComparison.Ordinal));
        Assert.DoesNotContain(plan, step => step.StartsWith("SCAN", StringComparison.Ordinal) || step.Contains("B-TREE", StringComparison.Ordinal));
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

    private string LogFolder => Path.Combine(Api.Options.DataFolder, "support-logs");

    private List<FileInfo> LogFiles() => [.. new DirectoryInfo(LogFolder).GetFiles("*.log")];

    private static string IdOf(string link) => link[(link.IndexOf("id=", StringComparison.Ordinal) + 3)..];

    /// <summary>Writes about a megabyte to the database in a transaction of its own.</summary>
    private void WriteMegabyte() => Api.Transact(db =>
    {
        db.Execute($"CREATE TABLE IF NOT EXISTS filler (text TEXT NOT NULL)");
        db.Execute($"DELETE FROM filler");
        db.Execute($"INSERT INTO filler VALUES (randomblob(1048576))");
    });

    private HttpCall LogCall(string text) =>
        _client.Signed(SupportEndpoints.SendSupportLog.Path, Json.Write(new SendSupportLogRequestDTO { supportLogData = CommonUtil.ConvertStringToBase64(text) }));

    private string SendLog(string text) => Json.Read<SendSupportLogResponseDTO>(BackendClient.Send(LogCall(text)).Body).downloadURL;

    /// <summary>Sends a request with all but the last byte of its body, and keeps the connection open until disposed.</summary>
    private static TcpClient Hold(string url, HttpCall call)
    {
        var address = new Uri(url);
        var socket = new TcpClient(address.Host, address.Port);
        socket.GetStream().Write(RequestBytes(call, call.Body!.Length - 1));
        return socket;
    }

    /// <summary>A request as it goes on the wire, with as much of its body as given.</summary>
    internal static byte[] RequestBytes(HttpCall call, int bodyBytes)
    {
        byte[] body = Encoding.UTF8.GetBytes(call.Body!);
        string headers = string.Concat(call.Headers.Select(header => $"{header.Key}: {header.Value}\r\n"));
        string head = $"POST {call.Path} HTTP/1.1\r\nHost: a\r\n{headers}Content-Length: {body.Length}\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. body.AsSpan(0, bodyBytes)];
    }

    /// <summary>Sends a request's head alone, and reads the status line and the body of what comes back.</summary>
    private (string Status, string Body) RawReply(string head)
    {
        var address = new Uri(_game.Backend.Url);
        using var socket = new TcpClient(address.Host, address.Port);
        socket.GetStream().Write(Encoding.ASCII.GetBytes(head));
        return Reply(socket.GetStream());
    }

    /// <summary>Reads the status line and the body of a reply.</summary>
    private static (string Status, string Body) Reply(Stream connection)
    {
        using var reader = new StreamReader(connection, leaveOpen: true);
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
