/*
 * Most tests take a correctly signed call, alter one thing about it and check both the answer and
 * the stored player, since a refusal must leave no trace. Calls normally go through the shared
 * client; the ones that break HTTP itself are written to a bare socket. Others cover the order of
 * commit news, the rules for names, support links and the layers of the configuration. Return
 * codes arrive inside the body, so they are checked apart from HTTP statuses.
 */
using System.Net.Sockets;
using System.Text;
using Quendral3D.Backend;

namespace Quendral3D.Tests;

/// <summary>What the backend does with any call: signatures, forgeries, bad bodies and rollbacks.</summary>
public sealed class RequestTests : IDisposable
{
    private readonly GameDriver _game = new();
    private readonly BackendClient _client;

    public RequestTests() => _client = _game.NewClient();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheSignatureIsOverPepperSaltAndBodyInThatOrder()
    {
        // The SHA-256 digest of the text abc. Pepper, salt and body are one letter each, so
        // joining them in any other order would give a different digest.
        const string DigestOfAbc = "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad";
        Assert.Equal(DigestOfAbc, Envelope.Sign("a", "b", "c"u8));
        // A digest in upper case is accepted, and a missing one is a plain refusal instead of an
        // exception.
        Assert.True(Envelope.Verify("a", "b", "c"u8, DigestOfAbc.ToUpperInvariant()));
        Assert.False(Envelope.Verify("a", "b", "c"u8, null));
    }

    [Fact]
    public void NewsOfTransactionsGoesOutInTheOrderOfTheirCommits()
    {
        const int Transactions = 2000;
        var (told, committed) = (new System.Collections.Concurrent.ConcurrentQueue<int>(), 0);
        Parallel.For(0, Transactions, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ => _game.Backend.Api.Transact(db =>
        {
            // The counter has no lock of its own: it is right only if transactions run one at a
            // time, and then each number is the place of its commit.
            int number = ++committed;
            db.Committed += () => told.Enqueue(number);
        }));

        // Handlers may run on any of the eight threads, yet the queue must read 1 to 2000 with
        // nothing missing, doubled or swapped.
        Assert.Equal(Enumerable.Range(1, Transactions), told);
    }

    [Fact]
    public void ForgedCallsAreRefusedAndChangeNothing()
    {
        var honest = _client.Signed(PlayerEndpoints.SetUserNickname.Path, """{"salt":"7","nickname":"Ada"}""", salt: "7");
        var stranger = _game.NewClient();
        // The headers are copied into a new dictionary, because a record's copy would share the
        // old one and every forgery would spoil the honest call.
        HttpCall With(string header, string value) => honest with { Headers = new(honest.Headers) { [header] = value } };

        Assert.Equal(401, BackendClient.Send(With("Cookie", "__session=wrong")).Status);
        Assert.Equal(401, BackendClient.Send(With("Cookie", "__session=")).Status);
        Assert.Equal(ReturnCodes.InvalidHash, CodeOf(With("hash", "")));
        // The stranger's session is valid, so this gets past the 401 and fails on the signature,
        // which was made for another player.
        Assert.Equal(ReturnCodes.InvalidHash, CodeOf(With("Cookie", $"__session={stranger.Token}")));
        // One trailing space leaves the JSON's meaning alone but changes the signed bytes.
        Assert.Equal(ReturnCodes.InvalidHash, CodeOf(honest with { Body = honest.Body + " " }));
        Assert.Equal("", _game.Backend.ReadPlayer(_client.UserId).data.nickname + _game.Backend.ReadPlayer(stranger.UserId).data.nickname);
        // Sent last to show that the forgeries did not use up the honest signature.
        Assert.Equal(ReturnCodes.OK, CodeOf(honest));
    }

    [Fact]
    public void MalformedBodiesNeverFaultTheServer()
    {
        _client.Sync(new() { goldDelta = 300 });
        // The whole record is kept as text, so the comparison at the end notices a change in any
        // stored field.
        string before = Json.Write(_game.Backend.ReadPlayer(_client.UserId));
        // These cover an empty body, wrong types at the root and in fields, a number too large for
        // its field, a lone surrogate, an undefined enum value and nesting 5000 deep.
        string[] unreadable =
        [
            "", "null", "[]", "7", "{", """{"salt":7}""", """{"goldDelta":1e99}""", """{"goldDelta":null}""", """{"levelsDelta":{}}""",
            """{"nickname":"\ud800"}""", """{"powerUpsDelta":[{"powerUpType":999}]}""", """{"a":""" + new string('[', 5000),
        ];
        foreach (string body in unreadable)
        {
            Assert.Equal(ReturnCodes.InvalidFields, CodeOf(Upload(body)));
            // Signing in reads the same bodies by another route, where any status from 200 to 400
            // will do but a server error will not.
            Assert.InRange(BackendClient.Send(_client.Signed(AccountPaths.SignIn, body)).Status, 200, 400);
        }

        // This body is readable; what it lacks is the batch header that Upload adds.
        Assert.Equal(ReturnCodes.InvalidFields, CodeOf(_client.Signed(PlayerEndpoints.UpdateUserData.Path, """{"goldDelta":5}""")));
        // Nulls in place of a name, a list, a list entry or the statistics are accepted and change
        // nothing.
        Assert.Equal(ReturnCodes.OK, CodeOf(Upload("""{"nickname":null,"levelsDelta":null,"powerUpsDelta":[null],"playerStats":null}""")));
        Assert.Equal(404, BackendClient.Send(_client.Signed("/app/nothing", "{}")).Status);
        const string Head = $"POST {AccountPaths.SignIn} HTTP/1.1\r\nHost: a\r\n";
        // Only one byte of the body is sent, so the 413 has to come from the declared length.
        Assert.StartsWith("HTTP/1.1 413", Raw($"{Head}Content-Length: 99999999\r\n\r\n{{"));
        // A chunk must begin with its size in hexadecimal, which zz is not.
        Assert.StartsWith("HTTP/1.1 400", Raw($"{Head}Transfer-Encoding: chunked\r\n\r\nzz\r\n"));

        // A game killed while it sends leaves its call's body short, which is no fault of the server's.
        var cut = Upload("{}");
        string headers = string.Concat(cut.Headers.Select(header => $"{header.Key}: {header.Value}\r\n"));
        // The headers promise 99 bytes, but six follow before the sending side is closed.
        Raw($"POST {cut.Path} HTTP/1.1\r\nHost: a\r\n{headers}Content-Length: 99\r\n\r\n{{\"gold", isCutShort: true);
        Assert.Equal(before, Json.Write(_game.Backend.ReadPlayer(_client.UserId)));
    }

    [Fact]
    public void ARefusalUndoesWhatItsRequestHadDone()
    {
        _client.Sync(new() { goldDelta = 300 });
        var batch = new SyncBatch(SyncBatch.NewId(), 1);
        // The handler throws in the middle of the sync, after the request has begun its work.
        _game.Backend.Api.OnPlayerSynced += Refuse;
        Assert.Equal(ReturnCodes.ServerNotReady, _client.Sync(new() { goldDelta = 50 }, batch).Code);

        _game.Backend.Api.OnPlayerSynced -= Refuse;
        // The same batch now pays its 50 once. Gold left over from the refusal would give 400, and
        // a batch remembered without its gold would give 300.
        Assert.Equal(350, _client.Sync(new() { goldDelta = 50 }, batch).userData!.gold);

        static void Refuse(Call call) => throw new Refusal(ReturnCodes.ServerNotReady);
    }

    [Fact]
    public void NamesAreCheckedForFormAndForWords()
    {
        // Three and twenty characters pass while two and twenty-one fail below. Classic2026 and
        // Scunthorpe show that a listed word inside a longer one is no reason to refuse.
        foreach (string name in new[] { "Ada", "Classic2026", "Scunthorpe", new string('x', 20) })
            Assert.Equal(name, _client.Call(PlayerEndpoints.SetUserNickname, new() { nickname = name }).nickname);
        foreach (string name in new[] { "", "Al", "Ada L", "Zoë", "x');--", "BigSHIT1", "ass99", new string('x', 21) })
            Assert.Equal(ReturnCodes.InvalidFields, _client.Call(PlayerEndpoints.SetUserNickname, new() { nickname = name }).Code);

        // Only the whole word is masked, one asterisk for each letter, and Class stays as it is.
        var verdict = _client.Call(PlayerEndpoints.ProfanityCheck, new() { payload = "Kick Ass Class" });
        Assert.Equal(("Kick *** Class", true), (verdict.cleaned, verdict.wasCleaned));
    }

    // A support log carries no salt, so the same log sent twice is the same request twice, and larger than any other.
    [Fact]
    public void ASupportLinkPointsAtTheBackendWhateverHostTheRequestNames()
    {
        // The text alone is as long as the largest upload allowed, and base64 adds a third, so the
        // log exceeds that limit.
        string text = new('x', PlayerEndpoints.UpdateUserData.MaxRequestBytes);
        var log = new SendSupportLogRequestDTO { supportLogData = CommonUtil.ConvertStringToBase64(text) };
        var call = _client.Signed(SupportEndpoints.SendSupportLog.Path, Json.Write(log));
        call.Headers["Host"] = "evil.example";

        string[] links = [.. Enumerable.Range(0, 2).Select(_ => Json.Read<SendSupportLogResponseDTO>(BackendClient.Send(call).Body).downloadURL)];

        Assert.All(links, link => Assert.StartsWith($"{_game.Backend.Url}{SupportEndpoints.DownloadPath}?id=", link, StringComparison.Ordinal));
        Assert.All(links, link => Assert.Equal(text, BackendClient.Send(new HttpCall(HttpMethod.Get, link)).Body));
    }

    [Fact]
    public void ConfigurationIsOverlaidKeyByKeyAndPagesEscapeIt()
    {
        var config = _game.Backend.Api.Config;
        config.Compute("day", (now, _) => $"{now.Day}");
        config.Compute("pinned", (_, _) => "computed");
        // The overlay replaces the computed value of pinned with an object, sets live_version and
        // removes min_version by giving it null.
        File.WriteAllText(
            Path.Combine(_game.Options.DataFolder, ConfigSource.ValuesOverlayFile),
            """{ "pinned": { "a": [1, true] }, "live_version": "file", "min_version": null }""");
        // Set in code after the file is written, and expected to win over it.
        config.Set("live_version", "<b>2</b>");

        var values = Json.Read<RemoteConfigDTO>(Get(RemoteConfigDTO.Path)).values;

        // The three values come from three layers: a default, a computation on the backend's clock
        // and the file, whose object is served as compact JSON.
        Assert.Equal(("300", "14", """{"a":[1,true]}"""), (values["new_player_coin_amount"], values["day"], values["pinned"]));
        Assert.DoesNotContain("min_version", values.Keys);
        Assert.Contains("&lt;b&gt;2&lt;/b&gt;", Get(PagePaths.Store));
    }

    private static ReturnCodes CodeOf(HttpCall call) => Json.Read<BaseResponseDTO>(BackendClient.Send(call).Body).Code;

    private string Get(string path) => BackendClient.Send(new HttpCall(HttpMethod.Get, _game.Backend.Url + path)).Body;

    private HttpCall Upload(string body)
    {
        var call = _client.Signed(PlayerEndpoints.UpdateUserData.Path, body);
        call.Headers[SyncBatch.Header] = new SyncBatch(SyncBatch.NewId(), 1).ToString();
        return call;
    }

    /// <summary>The first line of the reply; a request cut short ends its sending there and waits for the server to be done with it.</summary>
    private string? Raw(string request, bool isCutShort = false)
    {
        // A bare socket is needed because an HTTP client would not send wrong lengths or broken
        // chunks.
        var address = new Uri(_game.Backend.Url);
        using var socket = new TcpClient(address.Host, address.Port);
        var stream = socket.GetStream();
        stream.Write(Encoding.ASCII.GetBytes(request));
        if (isCutShort)
            socket.Client.Shutdown(System.Net.Sockets.SocketShutdown.Send);
        using var reader = new StreamReader(stream);
        // One line is enough here; reading to the end could wait on a connection that the server
        // keeps open.
        if (!isCutShort)
            return reader.ReadLine();

        // The server may answer, or drop the connection of a request that can never be whole.
        try
        {
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            return null;
        }
    }
}
