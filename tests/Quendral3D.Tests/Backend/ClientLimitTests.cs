using System.Net.WebSockets;
using Quendral3D.Backend;
using static Quendral3D.Protocol.ReturnCodes;

namespace Quendral3D.Tests;

/// <summary>What keeps one client from slowing the others: bounded password guesses, accounts, chat texts and sockets.</summary>
public sealed class ClientLimitTests : IDisposable
{
    private static readonly ClientLimits Tight = ClientLimits.Default with
    {
        FailedSignInsPerAccount = 3,
        FailedSignInsPerAddress = 6,
        FirstSignInWait = TimeSpan.FromSeconds(10),
        AccountsPerAddressPerHour = 4,
        ChatBurst = 3,
        ChatTextsPerSecond = 1e-6,
        ChatSocketsPerAddress = 2,
    };

    private readonly GameDriver _game;

    public ClientLimitTests() => _game = new GameDriver { BackendLimits = Tight };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WrongPasswordsEarnAWaitThatDoublesAndARightOneEndsIt()
    {
        var owner = SignIn("ada@home.example", "right");
        Assert.Equal("", owner.error);
        for (int guess = 0; guess < Tight.FailedSignInsPerAccount; guess++)
            Assert.Equal(AuthErrors.InvalidCredential, SignIn("ada@home.example", $"guess {guess}").error);

        // Even the owner waits now, so a guesser learns nothing from the answers.
        Assert.Equal(AuthErrors.TooManyAttempts, SignIn("ada@home.example", "right").error);
        _game.Clock.Advance(Tight.FirstSignInWait);
        Assert.Equal(AuthErrors.InvalidCredential, SignIn("ada@home.example", "one more").error);
        _game.Clock.Advance(Tight.FirstSignInWait);
        Assert.Equal(AuthErrors.TooManyAttempts, SignIn("ada@home.example", "right").error);
        _game.Clock.Advance(Tight.FirstSignInWait);
        Assert.Equal(owner.userId, SignIn("ada@home.example", "right").userId);

        // The right password wiped the slate: the free tries are back.
        Assert.Equal(AuthErrors.InvalidCredential, SignIn("ada@home.example", "again").error);
        Assert.Equal(owner.userId, SignIn("ada@home.example", "right").userId);
    }

    [Fact]
    public async Task GuessesSentSideBySideGetNoMoreTriesThanOneAfterAnother()
    {
        // A stored hash as slow to check as a real one (that no password matches), so that the guesses are checked side by side.
        SignIn("bo@home.example", "right");
        string slowHash = $"{RealRounds}:{new string('0', 32)}:{new string('0', 64)}";
        _game.Backend.Api.Transact(db => db.Execute($"UPDATE credentials SET secret_hash = {slowHash} WHERE subject = 'bo@home.example'"));
        var answers = await Task.WhenAll(Enumerable.Range(0, 4 * Tight.FailedSignInsPerAccount)
            .Select(guess => Task.Run(() => SignIn("bo@home.example", $"guess {guess}").error)));

        Assert.Equal(Tight.FailedSignInsPerAccount, answers.Count(error => error == AuthErrors.InvalidCredential));
        Assert.All(answers, error => Assert.Contains(error, (string[])[AuthErrors.InvalidCredential, AuthErrors.TooManyAttempts]));
    }

    [Fact]
    public void OneAddressGuessingAcrossAccountsWaitsToo()
    {
        string[] victims = ["a@x.example", "b@x.example", "c@x.example"];
        foreach (string victim in victims)
            SignIn(victim, "right");
        foreach (string victim in victims.Take(2))
        {
            for (int guess = 0; guess < Tight.FailedSignInsPerAccount; guess++)
                Assert.Equal(AuthErrors.InvalidCredential, SignIn(victim, $"guess {guess}").error);
        }

        Assert.Equal(AuthErrors.TooManyAttempts, SignIn(victims[2], "right").error);
        _game.Clock.Advance(Tight.LongestSignInWait);
        Assert.Equal("", SignIn(victims[2], "right").error);
    }

    [Fact]
    public void AnAddressMakesItsShareOfAccountsInAnHour()
    {
        var made = Enumerable.Range(0, Tight.AccountsPerAddressPerHour)
            .Select(number => number % 2 == 0 ? Anonymous() : SignIn($"new{number}@x.example", "secret")).ToList();
        Assert.All(made, account => Assert.Equal("", account.error));

        Assert.Equal(AuthErrors.TooManyAttempts, Anonymous().error);
        Assert.Equal(AuthErrors.TooManyAttempts, SignIn("late@x.example", "secret").error);
        Assert.Equal("", SignIn("new1@x.example", "secret").error);

        _game.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal("", Anonymous().error);
    }

    [Fact]
    public void ASocketSendsItsBurstOfTextsAndTheRestAreRefusedUnheard()
    {
        _game.StartEngine();
        var (leader, member) = (new TeamMate(_game, "Lea", level: 30), new TeamMate(_game, "Max"));
        string guildId = leader.Found("Night Owls");
        member.Join(guildId);
        leader.Connect(guildId);
        member.Connect(guildId);

        var answers = Enumerable.Range(0, Tight.ChatBurst + 2).Select(number => member.Say($"text {number}")).ToList();
        Assert.Equal([.. Enumerable.Repeat(OK, Tight.ChatBurst), ServerNotReady, ServerNotReady], answers);
        leader.Say("and the others may still talk");
        _game.WaitLive(() => leader.Heard.OfType<UpdateChatMessageDTO>().Count() == Tight.ChatBurst);
        Assert.DoesNotContain(leader.Heard.OfType<UpdateChatMessageDTO>(), text => text.message == $"text {Tight.ChatBurst}");
    }

    [Fact]
    public async Task ASocketThatNeverJoinsOrStopsAnsweringIsClosedWithAFrame()
    {
        using var quick = new GameDriver
        {
            BackendLimits = Tight with { ChatJoinTime = TimeSpan.FromMilliseconds(300), ChatPingInterval = TimeSpan.FromHours(1) },
        };
        using var silent = await RawSocket(quick);
        Assert.Equal((WebSocketCloseStatus.PolicyViolation, "not joined"), await ClosingOf(silent));

        using var dead = new GameDriver
        {
            BackendLimits = Tight with { ChatPingInterval = TimeSpan.FromMilliseconds(200), ChatPingTimeout = TimeSpan.FromMilliseconds(200) },
        };
        using var unanswering = await RawSocket(dead);
        Assert.Equal((WebSocketCloseStatus.PolicyViolation, "ping timeout"), await ClosingOf(unanswering));
    }

    [Fact]
    public async Task AnAddressHoldsItsShareOfChatSocketsAndGetsThemBackOnClosing()
    {
        List<ClientWebSocket> open = [];
        for (int i = 0; i < Tight.ChatSocketsPerAddress; i++)
            open.Add(await RawSocket(_game));
        var refused = await Assert.ThrowsAsync<WebSocketException>(() => RawSocket(_game));
        Assert.Contains("429", refused.Message, StringComparison.Ordinal);

        await open[0].CloseAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
        open.ForEach(socket => socket.Dispose());

        // The place is given back once the server has finished with the socket, just after its close frame.
        ClientWebSocket? again = null;
        for (int attempt = 0; attempt < ReconnectAttempts && again is null; attempt++)
            again = await TryRawSocket(_game);
        Assert.NotNull(again);
        again.Dispose();
    }

    private const int ReconnectAttempts = 500;
    private const int RealRounds = 100_000;

    private AccountResponseDTO SignIn(string email, string password) =>
        Account(AccountPaths.SignIn, new() { provider = AuthProviders.Password, subject = email, secret = password });

    private AccountResponseDTO Anonymous() => Account(AccountPaths.SignInAnonymously, new());

    private AccountResponseDTO Account(string path, AccountRequestDTO request) =>
        Json.Read<AccountResponseDTO>(BackendClient.Send(new HttpCall(HttpMethod.Post, _game.Backend.Url + path, Json.Write(request))).Body);

    private static async Task<ClientWebSocket> RawSocket(GameDriver game)
    {
        var socket = new ClientWebSocket();
        try
        {
            await socket.ConnectAsync(new Uri($"ws{game.Backend.Url[4..]}{ChatWire.Path}?EIO=4&transport=websocket"), CancellationToken.None);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private static async Task<ClientWebSocket?> TryRawSocket(GameDriver game)
    {
        try
        {
            return await RawSocket(game);
        }
        catch (WebSocketException)
        {
            return null;
        }
    }

    /// <summary>Reads, answering nothing, until the server closes the socket.</summary>
    private static async Task<(WebSocketCloseStatus?, string?)> ClosingOf(ClientWebSocket socket)
    {
        var buffer = new byte[4096];
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while ((await socket.ReceiveAsync(buffer, limit.Token)).MessageType != WebSocketMessageType.Close)
        {
        }

        return (socket.CloseStatus, socket.CloseStatusDescription);
    }
}
