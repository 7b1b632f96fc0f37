using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using Quendral3D.Backend;
using static Quendral3D.Protocol.ReturnCodes;

namespace Quendral3D.Tests;

/// <summary>
/// What keeps one client from slowing the others, without letting it keep them out: bounded password guesses, accounts, chat texts
/// and sockets. The backend sits behind a proxy on this machine, so that a test may send from any address.
/// </summary>
public sealed class ClientLimitTests : IDisposable
{
    private const string Home = "198.51.100.7";
    private const string Elsewhere = "192.0.2.44";
    private const string Stranger = "203.0.113.5";
    private const string OtherStranger = "203.0.113.99";

    private static readonly ClientLimits Tight = ClientLimits.Default with
    {
        FailedSignInsPerAccount = 3,
        FailedSignInsPerAddress = 6,
        FirstSignInWait = TimeSpan.FromSeconds(10),
        AccountsPerAddressPerHour = 4,
        FailedSignInsPerNetwork = 9,
        AccountsPerNetworkPerHour = 6,
        ChatBurst = 3,
        ChatTextsPerSecond = 1e-6,
        ChatSocketsPerAccount = 2,
        ChatSocketsPerAddress = 3,
        ChatSocketsPerNetwork = 5,
        // A socket a test opens may be taken at once; the moment a fresh one keeps for its first join is tested on its own.
        ChatJoinGrace = TimeSpan.Zero,
    };

    private readonly GameDriver _game;

    public ClientLimitTests()
    {
        _game = new GameDriver { BackendLimits = Tight };
        File.WriteAllText(Path.Combine(_game.Options.DataFolder, Settings.FileName), """{ "TrustedProxies": "127.0.0.1" }""");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WrongPasswordsEarnAWaitThatDoublesAndARightOneEndsIt()
    {
        var owner = SignIn("ada@home.example", "right");
        Assert.Equal("", owner.error);
        for (int guess = 0; guess < Tight.FailedSignInsPerAccount; guess++)
            Assert.Equal(AuthErrors.InvalidCredential, SignIn("ada@home.example", $"guess {guess}").error);

        // A right password from where the guesses came waits too, so a guesser learns nothing from the answers.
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
    public void AStrangerFailingOnPurposeAtAnAddressSlowsOnlyTheFailingTries()
    {
        var member = SignIn("ada@home.example", "right", Home);
        SignIn("cy@away.example", "right", Elsewhere);
        for (int account = 0; account < Tight.FailedSignInsPerAddress / Tight.FailedSignInsPerAccount; account++)
        {
            SignIn($"stranger{account}@home.example", "own", Home);
            for (int guess = 0; guess < Tight.FailedSignInsPerAccount; guess++)
                Assert.Equal(AuthErrors.InvalidCredential, SignIn($"stranger{account}@home.example", $"guess {guess}", Home).error);
        }

        // The address waits for an account that never signed in there, right password or wrong, so a guesser learns nothing.
        Assert.Equal(AuthErrors.TooManyAttempts, SignIn("cy@away.example", "guess", Home).error);
        Assert.Equal(AuthErrors.TooManyAttempts, SignIn("cy@away.example", "right", Home).error);

        // Meanwhile the household signs in at once, as often as it likes, and makes new accounts.
        _game.Clock.Advance(Tight.FirstSignInWait / 2);
        for (int launch = 0; launch < 3; launch++)
            Assert.Equal(member.userId, SignIn("ada@home.example", "right", Home).userId);
        Assert.Equal("", SignIn("new@home.example", "secret", Home).error);

        // Its successes added nothing to the wait, which ends as the stranger's last failure set it.
        _game.Clock.Advance(Tight.FirstSignInWait / 2);
        Assert.Equal(AuthErrors.InvalidCredential, SignIn("cy@away.example", "guess", Home).error);
    }

    [Fact]
    public void AStrangerGuessingAnAccountKeepsItsOwnerIn()
    {
        var owner = SignIn("bo@home.example", "right", Home);
        for (int guess = 0; guess < Tight.FailedSignInsPerAccount; guess++)
            Assert.Equal(AuthErrors.InvalidCredential, SignIn("bo@home.example", $"guess {guess}", Stranger).error);

        // The account waits wherever the guesser turns up, right password or wrong...
        foreach (string from in (string[])[Stranger, OtherStranger])
        {
            Assert.Equal(AuthErrors.TooManyAttempts, SignIn("bo@home.example", "guess", from).error);
            Assert.Equal(AuthErrors.TooManyAttempts, SignIn("bo@home.example", "right", from).error);
        }

        // ...but not where its owner signs in, whose success takes nothing off the guesser's wait.
        Assert.Equal(owner.userId, SignIn("bo@home.example", "right", Home).userId);
        Assert.Equal(AuthErrors.TooManyAttempts, SignIn("bo@home.example", "guess", OtherStranger).error);

        // A try at each wait's end keeps the guesser waiting, and the owner still in.
        for (int wait = 0; wait < 3; wait++)
        {
            _game.Clock.Advance(Tight.FirstSignInWait * (1 << wait));
            Assert.Equal(AuthErrors.InvalidCredential, SignIn("bo@home.example", $"late guess {wait}", Stranger).error);
            Assert.Equal(AuthErrors.TooManyAttempts, SignIn("bo@home.example", "right", OtherStranger).error);
            Assert.Equal(owner.userId, SignIn("bo@home.example", "right", Home).userId);
        }
    }

    [Fact]
    public void TheOwnersDeviceGetsInFromANewAddressWhileAStrangerGuessesItsAccount()
    {
        _game.StartEngine();
        var credential = AuthCredential.ForEmail("bo@home.example", "right");
        string userId = Launch(Home, credential).UserId;
        string strangersToken = SignIn("cy@away.example", "own", Stranger).token;
        for (int guess = 0; guess < Tight.FailedSignInsPerAccount; guess++)
            Assert.Equal(AuthErrors.InvalidCredential, SignIn("bo@home.example", $"guess {guess}", Stranger).error);

        // The next launch, on a phone's new mobile address, shows the token its last one was given and gets in at once, again and
        // again, also after a try of the guesser at each wait's end.
        for (int wait = 0; wait < 3; wait++)
        {
            Assert.Equal(userId, Launch($"192.0.2.{100 + wait}", credential).UserId);
            _game.Clock.Advance(Tight.FirstSignInWait * (1 << wait));
            Assert.Equal(AuthErrors.InvalidCredential, SignIn("bo@home.example", $"late guess {wait}", Stranger).error);
        }

        // A guesser spread over addresses has no token of the account, only none or one of their own.
        foreach (string token in (string[])["", strangersToken])
        {
            var request = new AccountRequestDTO { provider = AuthProviders.Password, subject = "bo@home.example", secret = "right", token = token };
            Assert.Equal(AuthErrors.TooManyAttempts, Account(_game, AccountPaths.SignIn, request, OtherStranger).error);
        }
    }

    [Fact]
    public void OnlyATokenSealedForTheAccountWithinNinetyDaysShowsItsDevice()
    {
        string userId = SignIn("bo@home.example", "right", Home).userId;
        string token = SignIn("bo@home.example", "right", Home).token, claim = token[..40];
        string othersToken = SignIn("cy@away.example", "own", Stranger).token;
        long issued = Convert.ToInt64(token[32..40], 16);
        string foreignSeal = Convert.ToHexStringLower(HMACSHA256.HashData(
            RandomNumberGenerator.GetBytes(32), Encoding.UTF8.GetBytes($"account token {userId} {claim}")))[..24];
        GuessUntilTheAccountWaits("bo@home.example");

        // Each from an address the account never used, where only a device of its own gets in.
        string[] forged =
        [
            othersToken,
            token[..32] + (issued - 1).ToString("x8") + token[40..],
            token[..32] + (issued + 1).ToString("x8") + token[40..],
            token[..63],
            token[..32] + "zzzzzzzz" + token[40..],
            token.ToUpperInvariant(),
            claim + foreignSeal,
            token[..40] + new string('0', 24),
        ];
        for (int i = 0; i < forged.Length; i++)
            Assert.Equal(AuthErrors.TooManyAttempts, ShowToken("bo@home.example", "right", forged[i], $"192.0.2.{10 + i}").error);
        Assert.Equal(userId, ShowToken("bo@home.example", "right", token, "192.0.2.99").userId);

        // Past its 90 days the token is a stranger's.
        _game.Clock.Advance(TimeSpan.FromDays(90) + TimeSpan.FromSeconds(1));
        GuessUntilTheAccountWaits("bo@home.example");
        Assert.Equal(AuthErrors.TooManyAttempts, ShowToken("bo@home.example", "right", token, "192.0.2.98").error);
    }

    [Fact]
    public void AThiefWithACopyOfAnOldTokenHasTheAccountsFreeTriesOnceWhereverItGoes()
    {
        string stolen = SignIn("bo@home.example", "right", Home).token;
        _game.Clock.Advance(TimeSpan.FromDays(2));
        var owner = SignIn("bo@home.example", "right", Home);

        for (int guess = 0; guess < Tight.FailedSignInsPerAccount; guess++)
            Assert.Equal(AuthErrors.InvalidCredential, ShowToken("bo@home.example", $"guess {guess}", stolen, $"192.0.2.{10 + guess}").error);
        foreach (string from in (string[])["192.0.2.50", "192.0.2.51"])
        {
            Assert.Equal(AuthErrors.TooManyAttempts, ShowToken("bo@home.example", "guess", stolen, from).error);
            Assert.Equal(AuthErrors.TooManyAttempts, ShowToken("bo@home.example", "right", stolen, from).error);
        }

        // The owner's device moved on to a newer token, whose right password gets in from a new address at once.
        Assert.Equal(owner.userId, ShowToken("bo@home.example", "right", owner.token, "192.0.2.60").userId);
    }

    [Fact]
    public void AForwardedAddressCountsOnlyWhenATrustedProxyForwardedIt()
    {
        // The proxy appends the peer it took the request from, after whatever the client wrote itself.
        for (int number = 0; number < Tight.AccountsPerAddressPerHour; number++)
            Assert.Equal("", Anonymous($"10.9.8.{number}, {Stranger}").error);
        Assert.Equal(AuthErrors.TooManyAttempts, Anonymous($"10.9.8.77, {Stranger}").error);
        Assert.Equal("", Anonymous(OtherStranger).error);

        // Sent straight to a backend that trusts no proxy, the header is the client's own word, and is not taken.
        using var direct = new GameDriver { BackendLimits = Tight };
        var made = Enumerable.Range(0, Tight.AccountsPerAddressPerHour + 1)
            .Select(number => Account(direct, AccountPaths.SignInAnonymously, new(), from: $"10.9.8.{number}").error);
        Assert.Equal([.. Enumerable.Repeat("", Tight.AccountsPerAddressPerHour), AuthErrors.TooManyAttempts], made);
    }

    [Fact]
    public async Task AnIPv6SiteIsBoundedAsAWholeBesideEachOfItsHouseholds()
    {
        // Each /64 of one /48 stays within its own share, but together they reach the site's.
        var made = Enumerable.Range(0, Tight.AccountsPerNetworkPerHour + 1)
            .Select(household => Anonymous($"2001:db8:7:{household:x}::1").error).ToList();
        Assert.Equal([.. Enumerable.Repeat("", Tight.AccountsPerNetworkPerHour), AuthErrors.TooManyAttempts], made);
        Assert.Equal("", Anonymous("2001:db8:8::1").error);

        // Wrong passwords too, each household failing on an account of its own.
        const int Households = 3;
        for (int household = 0; household <= Households; household++)
            SignIn($"site{household}@x.example", "right", Elsewhere);
        for (int household = 0; household < Households; household++)
        {
            for (int guess = 0; guess < Tight.FailedSignInsPerAccount; guess++)
            {
                var answer = SignIn($"site{household}@x.example", $"guess {guess}", $"2001:db8:7:{household:x}::1");
                Assert.Equal(AuthErrors.InvalidCredential, answer.error);
            }
        }

        Assert.Equal(AuthErrors.TooManyAttempts, SignIn($"site{Households}@x.example", "guess", $"2001:db8:7:{Households:x}::1").error);
        Assert.Equal(AuthErrors.InvalidCredential, SignIn($"site{Households}@x.example", "guess", "2001:db8:8::1").error);

        List<ClientWebSocket> open = [];
        for (int household = 0; household < Tight.ChatSocketsPerNetwork; household++)
            open.Add(await RawSocket(_game, from: $"2001:db8:7:{household:x}::1"));
        // A full site gives a newcomer the place of its oldest socket that is not in a room, even one of another household.
        using var newcomer = await RawSocket(_game, from: "2001:db8:7:ff::1");
        Assert.Equal((WebSocketCloseStatus.PolicyViolation, "not joined"), await ClosingOf(open[0]));
        using var otherSite = await RawSocket(_game, from: "2001:db8:8::1");
        open.ForEach(socket => socket.Dispose());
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
    public void AMemberSendsTheirBurstOfTextsHoweverManySocketsTheyOpenAndTheRestAreRefusedUnheard()
    {
        // Sockets closed on one side linger a moment on the other; here their number is no matter.
        using var game = new GameDriver { BackendLimits = Tight with { ChatSocketsPerAccount = 100, ChatSocketsPerAddress = 100 } };
        game.StartEngine();
        var (leader, member) = (new TeamMate(game, "Lea", level: 30), new TeamMate(game, "Max"));
        string guildId = leader.Found("Night Owls");
        member.Join(guildId);
        leader.Connect(guildId);

        // Each text on a socket of its own, as a client that opens, joins, sends and closes over and over.
        List<ReturnCodes> answers = [];
        for (int number = 0; number < Tight.ChatBurst + 2; number++)
        {
            member.Connect(guildId);
            answers.Add(member.Say($"text {number}"));
        }

        Assert.Equal([.. Enumerable.Repeat(OK, Tight.ChatBurst), ServerNotReady, ServerNotReady], answers);
        leader.Say("and the others may still talk");
        game.WaitLive(() => leader.Heard.OfType<UpdateChatMessageDTO>().Count() == Tight.ChatBurst);
        Assert.DoesNotContain(leader.Heard.OfType<UpdateChatMessageDTO>(), text => text.message == $"text {Tight.ChatBurst}");
    }

    [Fact]
    public void OneMemberHoldsTheirShareOfSocketsAndLeavesTheRestOfTheAddressToTheOthers()
    {
        _game.StartEngine();
        var (leader, member) = (new TeamMate(_game, "Lea", level: 30), new TeamMate(_game, "Max"));
        string guildId = leader.Found("Night Owls");
        member.Join(guildId);

        // Each join lets the member's oldest socket go once they have their share.
        var devices = Enumerable.Range(0, Tight.ChatSocketsPerAddress).Select(_ => member.OnAnotherSocket()).ToList();
        Assert.All(devices, device => Assert.Null(device.Connect(guildId)));
        _game.WaitLive(() => devices[0].IsLost);
        Assert.DoesNotContain(devices.Skip(1), device => device.IsLost);

        // Its place is given back just after its close frame.
        string? refusal = "";
        for (int attempt = 0; attempt < ReconnectAttempts && refusal is not null; attempt++)
            refusal = leader.Connect(guildId);
        Assert.Null(refusal);
        Assert.Equal(OK, leader.Say("room for me"));
        Assert.Equal(OK, devices[^1].Say("and for me"));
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
        _game.StartEngine();
        var (leader, member) = (new TeamMate(_game, "Lea", level: 30), new TeamMate(_game, "Max"));
        string guildId = leader.Found("Night Owls");
        member.Join(guildId);
        var (other, last) = (member.OnAnotherSocket(), new TeamMate(_game, "Ned"));
        last.Join(guildId);
        Assert.All((TeamMate[])[leader, member, other], mate => Assert.Null(mate.Connect(guildId)));
        var refused = await Assert.ThrowsAsync<WebSocketException>(() => RawSocket(_game));
        Assert.Contains("429", refused.Message, StringComparison.Ordinal);

        // The place is given back once the server has finished with the socket, just after its close frame.
        other.Disconnect();
        string? refusal = "";
        for (int attempt = 0; attempt < ReconnectAttempts && refusal is not null; attempt++)
            refusal = last.Connect(guildId);
        Assert.Null(refusal);
        Assert.Equal(OK, last.Say("room for me"));
    }

    [Fact]
    public async Task SocketsOutOfTheirRoomGiveTheirPlacesToNewcomers()
    {
        // Sockets that could wait long to join, so that only a newcomer closes them.
        using var game = new GameDriver { BackendLimits = Tight with { ChatJoinTime = TimeSpan.FromHours(1) } };
        game.StartEngine();
        var (leader, member) = (new TeamMate(game, "Lea", level: 30), new TeamMate(game, "Max"));
        string guildId = leader.Found("Night Owls");
        member.Join(guildId);

        // One client holds the address's share with sockets that never join, or that joined and left.
        using var silent = await RawSocket(game);
        using var left = await RawSocket(game, query: $"&{ChatWire.RoomQuery}={Encrypted(game, guildId)}&{ChatWire.UserQuery}={Encrypted(game, member.Id)}");
        await Send(left, $"40{ChatWire.Namespace},{Json.Write(new Dictionary<string, string> { [ChatWire.TokenKey] = member.Client.Token })}");
        await Received(left, $"40{ChatWire.Namespace},");
        await Send(left, $"41{ChatWire.Namespace},");
        await Send(left, "40/elsewhere,");
        await Received(left, "44/elsewhere,");
        using var third = await RawSocket(game);

        // Newcomers take their places, the oldest first, and those are told why they are closed.
        foreach (var (mate, holder) in ((TeamMate, ClientWebSocket)[])[(leader, silent), (member, left), (member.OnAnotherSocket(), third)])
        {
            Assert.Null(mate.Connect(guildId));
            Assert.Equal((WebSocketCloseStatus.PolicyViolation, "not joined"), await ClosingOf(holder));
        }

        // Only sockets in their room fill an address.
        var refused = await Assert.ThrowsAsync<WebSocketException>(() => RawSocket(game));
        Assert.Contains("429", refused.Message, StringComparison.Ordinal);
        Assert.Equal(OK, leader.Say("still here"));
    }

    /// <summary>
    /// A member removed from the team no longer holds a place in the address's share with their socket: a newcomer takes it, and
    /// left alone it is closed once its time to join again runs out.
    /// </summary>
    [Fact]
    public async Task ASocketOfAMemberRemovedFromTheTeamGivesUpItsPlace()
    {
        using var game = new GameDriver { BackendLimits = Tight with { ChatJoinTime = TimeSpan.FromHours(1) } };
        game.StartEngine();
        var (leader, member, other) = (new TeamMate(game, "Lea", level: 30), new TeamMate(game, "Max"), new TeamMate(game, "Ned"));
        string guildId = leader.Found("Night Owls");
        member.Join(guildId);
        other.Join(guildId);
        Assert.All((TeamMate[])[leader, other], mate => Assert.Null(mate.Connect(guildId)));
        using var kicked = await JoinedSocket(game, guildId, member);

        Assert.Equal(OK, leader.Kick(guildId, member.Id));
        var newcomer = new TeamMate(game, "Ola");
        newcomer.Join(guildId);
        Assert.Null(newcomer.Connect(guildId));
        Assert.Equal((WebSocketCloseStatus.PolicyViolation, "not joined"), await ClosingOf(kicked));
        Assert.Equal(OK, newcomer.Say("room for me"));

        using var quick = new GameDriver { BackendLimits = Tight with { ChatJoinTime = TimeSpan.FromMilliseconds(300) } };
        var (founder, leaving) = (new TeamMate(quick, "Lea", level: 30), new TeamMate(quick, "Max"));
        string quickId = founder.Found("Early Birds");
        leaving.Join(quickId);
        using var left = await JoinedSocket(quick, quickId, leaving);
        Assert.Equal(OK, leaving.Leave(quickId));
        Assert.Equal((WebSocketCloseStatus.PolicyViolation, "not joined"), await ClosingOf(left));
    }

    /// <summary>
    /// Sockets that never join keep no one out, however fast a stranger at the address opens them: each newcomer takes the place of
    /// the oldest one there, so the flood pushes out its own earlier sockets before a player's that has just opened to join.
    /// </summary>
    [Fact]
    public async Task AStrangerOpeningSocketsAtTheAddressNeitherKeepsAPlayerOutNorPushesOutOneAboutToJoin()
    {
        using var game = new GameDriver { BackendLimits = Tight with { ChatJoinTime = TimeSpan.FromHours(1), ChatJoinGrace = TimeSpan.FromHours(1) } };
        game.StartEngine();
        var leader = new TeamMate(game, "Lea", level: 30);
        string guildId = leader.Found("Night Owls");

        List<ClientWebSocket?> flood = [];
        for (int socket = 0; socket < Tight.ChatSocketsPerAddress - 1; socket++)
            flood.Add(await TryRawSocket(game));
        using var mine = await RawSocket(game, query: RoomQuery(game, guildId, leader));
        for (int socket = 0; socket < Tight.ChatSocketsPerAddress - 1; socket++)
            flood.Add(await TryRawSocket(game));
        Assert.All(flood, Assert.NotNull);

        await Join(mine, leader);
        flood.ForEach(socket => socket?.Dispose());
    }

    /// <summary>
    /// A stranger's accounts holding every place at an address with joined sockets keep no player there out: a socket for an account
    /// with none there takes the place of the oldest of the account holding the most, until each holds one, so that shutting the
    /// address takes as many accounts as places. Sockets for no one cannot take a player's place while its join comes.
    /// </summary>
    [Fact]
    public async Task AnAddressFullOfAStrangersJoinedSocketsSharesItsPlacesByAccount()
    {
        var limits = Tight with
        {
            AccountsPerAddressPerHour = 5,
            ChatSocketsPerAddress = 4,
            ChatJoinTime = TimeSpan.FromHours(1),
            ChatJoinGrace = TimeSpan.FromHours(1),
        };
        using var game = new GameDriver { BackendLimits = limits };
        game.StartEngine();
        var leader = new TeamMate(game, "Lea", level: 30);
        string guildId = leader.Found("Night Owls");
        var (first, second, member, last) = (new TeamMate(game, "Sam"), new TeamMate(game, "Sid"), new TeamMate(game, "Max"), new TeamMate(game, "Ned"));
        Assert.All((TeamMate[])[first, second, member, last], mate => Assert.Equal(OK, mate.Join(guildId)));
        TeamMate[] stranger = [first, first.OnAnotherSocket(), second, second.OnAnotherSocket()];
        Assert.All(stranger, socket => Assert.Null(socket.Connect(guildId)));

        Assert.Null(leader.Connect(guildId));
        game.WaitLive(() => stranger[0].IsLost);
        using var mine = await RawSocket(game, query: RoomQuery(game, guildId, member));
        Assert.Null(await TryRawSocket(game));
        await Join(mine, member);
        game.WaitLive(() => stranger[2].IsLost);

        // Each account holds one place now; none gets a second, and a fifth account none at all.
        Assert.Equal("lost", last.Connect(guildId));
        Assert.Equal("lost", stranger[0].Connect(guildId));
        Assert.Equal([true, false, true, false], stranger.Select(socket => socket.IsLost));
        Assert.Equal(OK, leader.Say("room for the household"));
        Assert.Equal(OK, stranger[1].Say("and for each of the others"));
    }

    /// <summary>
    /// At an address full of joined sockets, naming an account in the query takes no one's place: a stranger naming one made up,
    /// or a player's that their own token cannot prove, leaves every joined socket there, and only a player whose join proves the
    /// account takes a share, from the account holding the most, though a stranger's socket naming them came first.
    /// </summary>
    [Fact]
    public async Task ASocketNamingAnAccountItCannotProveTakesNoJoinedSocketsPlace()
    {
        var limits = Tight with
        {
            AccountsPerAddressPerHour = 5,
            ChatSocketsPerAddress = 4,
            ChatJoinTime = TimeSpan.FromHours(1),
            ChatJoinGrace = TimeSpan.FromHours(1),
        };
        using var game = new GameDriver { BackendLimits = limits };
        game.StartEngine();
        var leader = new TeamMate(game, "Lea", level: 30);
        string guildId = leader.Found("Night Owls");
        var (first, second, member) = (new TeamMate(game, "Sam"), new TeamMate(game, "Sid"), new TeamMate(game, "Max"));
        Assert.All((TeamMate[])[first, second, member], mate => Assert.Equal(OK, mate.Join(guildId)));
        TeamMate[] held = [first, first.OnAnotherSocket(), second, second.OnAnotherSocket()];
        Assert.All(held, socket => Assert.Null(socket.Connect(guildId)));

        using var madeUp = await TryRawSocket(game, $"&{ChatWire.RoomQuery}={Encrypted(game, guildId)}&{ChatWire.UserQuery}={Encrypted(game, "made-up")}");
        using var borrowed = await TryRawSocket(game, RoomQuery(game, guildId, leader));
        if (borrowed is not null)
        {
            await Send(borrowed, $"40{ChatWire.Namespace},{Json.Write(new Dictionary<string, string> { [ChatWire.TokenKey] = first.Client.Token })}");
            await Received(borrowed, $"44{ChatWire.Namespace},");
        }

        Assert.All(held, socket => Assert.Equal(OK, socket.Say("still here")));

        // Nor does a stranger's socket naming the player keep the player's own from its claim.
        using var impostor = await TryRawSocket(game, RoomQuery(game, guildId, member));
        using var mine = await RawSocket(game, query: RoomQuery(game, guildId, member));
        await Join(mine, member);
        game.WaitLive(() => held[0].IsLost);
        Assert.Equal([true, false, false, false], held.Select(socket => socket.IsLost));
        Assert.Equal(OK, held[1].Say("one place each"));
    }

    /// <summary>
    /// A member joining again on their socket keeps its place while the join waits its turn behind a long transaction, so that a
    /// newcomer at a full address cannot take it from under them.
    /// </summary>
    [Fact]
    public async Task AMemberJoiningAgainKeepsTheirPlaceWhileTheJoinWaits()
    {
        using var game = new GameDriver { BackendLimits = Tight with { ChatJoinTime = TimeSpan.FromHours(1) } };
        game.StartEngine();
        var (leader, member) = (new TeamMate(game, "Lea", level: 30), new TeamMate(game, "Max"));
        string guildId = leader.Found("Night Owls");
        member.Join(guildId);
        Assert.All((TeamMate[])[leader, member.OnAnotherSocket()], mate => Assert.Null(mate.Connect(guildId)));
        using var rejoining = await JoinedSocket(game, guildId, member);

        using ManualResetEventSlim held = new(), release = new();
        var longTransaction = Task.Run(() => game.Backend.Api.Transact(_ =>
        {
            held.Set();
            release.Wait();
        }));
        held.Wait();
        await Send(rejoining, $"40{ChatWire.Namespace},{Json.Write(new Dictionary<string, string> { [ChatWire.TokenKey] = member.Client.Token })}");
        game.WaitLive(() => game.Backend.Api.TransactionsWaiting > 0);
        using var newcomer = await TryRawSocket(game);
        release.Set();
        await longTransaction;

        await Received(rejoining, $"40{ChatWire.Namespace},");
        Assert.Null(newcomer);
    }

    /// <summary>
    /// A client with many writes in flight takes the database's turns one at a time beside the other players: a player's sync that
    /// arrives behind the whole flood waits for one of its transactions at most, and every request of the flood is still answered.
    /// </summary>
    [Fact]
    public async Task AFloodOfWritesFromOneAddressKeepsAnotherPlayersSyncBehindOneOfItsTransactionsAtMost()
    {
        // Each answer is a token more, and the one the flood sends must stay among those kept.
        const int Flood = Tokens.LiveTokensPerAccount - 2;
        var flooder = _game.NewClient();
        var player = _game.NewClient();
        Assert.Equal(OK, player.Sync(new() { levelsDelta = [3] }).Code);
        List<string> taken = [];
        _game.Backend.Api.TransactionTaken = taken.Add;

        using ManualResetEventSlim held = new(), release = new();
        var holding = Task.Run(() => _game.Backend.Api.Transact(_ =>
        {
            held.Set();
            release.Wait();
        }));
        held.Wait();
        var upload = BackendClient.Salted(new UpdateUserDataRequestDTO { goldDelta = 1 });
        var sync = player.Signed(PlayerEndpoints.UpdateUserData.Path, Json.Write(upload), upload.salt);
        sync.Headers[SyncBatch.Header] = new SyncBatch(SyncBatch.NewId(), 1).ToString();
        List<Task<AccountResponseDTO>> flood = [];
        Task<HttpReply> synced;
        try
        {
            for (int request = 0; request < Flood; request++)
            {
                flood.Add(Task.Run(() => Account(_game, AccountPaths.RefreshToken, new() { token = flooder.Token }, Stranger)));
                Assert.True(SpinWait.SpinUntil(() => _game.Backend.Api.TransactionsWaiting > request, TimeSpan.FromMinutes(1)));
            }

            synced = Task.Run(() => BackendClient.Send(sync));
            Assert.True(SpinWait.SpinUntil(() => _game.Backend.Api.TransactionsWaiting > Flood, TimeSpan.FromMinutes(1)));
        }
        finally
        {
            release.Set();
        }

        await holding;
        Assert.Equal(200, (await synced).Status);
        Assert.All(await Task.WhenAll(flood), answer => Assert.Equal(("", true), (answer.error, answer.token.Length > 0)));
        _game.Backend.Api.TransactionTaken = null;
        var afterHeld = taken.SkipWhile(client => client != "").Skip(1).ToList();
        Assert.Equal(Flood, afterHeld.Count(client => client == Stranger));
        Assert.InRange(afterHeld.TakeWhile(client => client != player.UserId).Count(client => client == Stranger), 0, 1);
    }

    /// <summary>
    /// A listener told of each turn that throws fails the one transaction it was told of, whether that came in at once or was handed
    /// the turn by the one before it, and the gate goes on to the next: nothing is left holding it.
    /// </summary>
    [Fact]
    public async Task AThrowingTurnListenerFailsItsOwnTransactionAndTheGateGoesOn()
    {
        var player = _game.NewClient();
        _game.Backend.Api.TransactionTaken = client =>
        {
            // A kind the backend does not report as its own fault, which the driver would count against the test.
            if (client == Stranger)
                throw new OperationCanceledException("The listener gives up.");
        };
        var anonymous = new HttpCall(HttpMethod.Post, _game.Backend.Url + AccountPaths.SignInAnonymously, Json.Write(new AccountRequestDTO()));
        anonymous.Headers[ForwardedHeader] = Stranger;
        Assert.Equal(400, BackendClient.Send(anonymous).Status);
        // A gate left held would keep the next for good, so each is given a minute rather than awaited without end.
        Assert.Equal(OK, await Task.Run(() => player.Sync(new() { levelsDelta = [3] }).Code).WaitAsync(TimeSpan.FromMinutes(1)));

        using ManualResetEventSlim held = new(), release = new();
        var holding = Task.Run(() => _game.Backend.Api.Transact(_ =>
        {
            held.Set();
            release.Wait();
        }));
        held.Wait();
        Task<HttpReply> refused;
        Task<ReturnCodes> synced;
        try
        {
            refused = Task.Run(() => BackendClient.Send(anonymous));
            Assert.True(SpinWait.SpinUntil(() => _game.Backend.Api.TransactionsWaiting == 1, TimeSpan.FromMinutes(1)));
            synced = Task.Run(() => player.Sync(new() { levelsDelta = [4] }).Code);
            Assert.True(SpinWait.SpinUntil(() => _game.Backend.Api.TransactionsWaiting == 2, TimeSpan.FromMinutes(1)));
        }
        finally
        {
            release.Set();
        }

        await Task.WhenAll(holding, refused, synced).WaitAsync(TimeSpan.FromMinutes(1));
        Assert.Equal((400, OK), ((await refused).Status, await synced));
        _game.Backend.Api.TransactionTaken = null;
        Assert.NotNull(Anonymous(Stranger).token);
    }

    private const int ReconnectAttempts = 500;
    private const string ForwardedHeader = "X-Forwarded-For";
    private const int RealRounds = 100_000;

    /// <param name="from">What the proxy forwards; none for a request from the proxy's own machine.</param>
    private AccountResponseDTO SignIn(string email, string password, string? from = null) =>
        Account(_game, AccountPaths.SignIn, new() { provider = AuthProviders.Password, subject = email, secret = password }, from);

    private AccountResponseDTO ShowToken(string email, string password, string token, string from) => Account(
        _game, AccountPaths.SignIn, new() { provider = AuthProviders.Password, subject = email, secret = password, token = token }, from);

    private void GuessUntilTheAccountWaits(string email)
    {
        for (int guess = 0; guess < Tight.FailedSignInsPerAccount; guess++)
            Assert.Equal(AuthErrors.InvalidCredential, SignIn(email, $"guess {guess}", Stranger).error);
    }

    /// <summary>Signs in as a launch of the game does, from what the proxy forwards, and gives the account.</summary>
    private AuthAccount Launch(string from, AuthCredential credential)
    {
        using var http = new DesktopHttpClient();
        AuthResult<AuthAccount>? result = null;
        new BackendAuthentication(new Forwarding(http, from), _game.Backend.Url).SignIn(credential, answer => result = answer);
        _game.WaitUntil(() => result is not null);
        Assert.Null(result!.Error);
        return result.Value!;
    }

    private AccountResponseDTO Anonymous(string? from = null) => Account(_game, AccountPaths.SignInAnonymously, new(), from);

    private static AccountResponseDTO Account(GameDriver game, string path, AccountRequestDTO request, string? from)
    {
        var call = new HttpCall(HttpMethod.Post, game.Backend.Url + path, Json.Write(request));
        if (from is not null)
            call.Headers[ForwardedHeader] = from;
        return Json.Read<AccountResponseDTO>(BackendClient.Send(call).Body);
    }

    /// <param name="query">More of the address's query, each part after an ampersand.</param>
    private static async Task<ClientWebSocket> RawSocket(GameDriver game, string? from = null, string query = "")
    {
        var socket = new ClientWebSocket();
        if (from is not null)
            socket.Options.SetRequestHeader(ForwardedHeader, from);
        try
        {
            await socket.ConnectAsync(new Uri($"ws{game.Backend.Url[4..]}{ChatWire.Path}?EIO=4&transport=websocket{query}"), CancellationToken.None);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>A socket of the member's in their team's room, answering nothing once in.</summary>
    private static async Task<ClientWebSocket> JoinedSocket(GameDriver game, string guildId, TeamMate mate)
    {
        var socket = await RawSocket(game, query: RoomQuery(game, guildId, mate));
        await Join(socket, mate);
        return socket;
    }

    private static string RoomQuery(GameDriver game, string guildId, TeamMate mate) =>
        $"&{ChatWire.RoomQuery}={Encrypted(game, guildId)}&{ChatWire.UserQuery}={Encrypted(game, mate.Id)}";

    private static async Task Join(ClientWebSocket socket, TeamMate mate)
    {
        await Send(socket, $"40{ChatWire.Namespace},{Json.Write(new Dictionary<string, string> { [ChatWire.TokenKey] = mate.Client.Token })}");
        await Received(socket, $"40{ChatWire.Namespace},");
    }

    private static async Task<ClientWebSocket?> TryRawSocket(GameDriver game, string query = "")
    {
        try
        {
            return await RawSocket(game, query: query);
        }
        catch (WebSocketException)
        {
            return null;
        }
    }

    private static string Encrypted(GameDriver game, string text) =>
        Uri.EscapeDataString(Cipher.Encrypt(text, game.Backend.Api.Options.ChatKey, game.Backend.Api.Options.ChatIV)!);

    private static Task Send(ClientWebSocket socket, string packet) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);

    /// <summary>Reads until a packet that starts so.</summary>
    private static async Task Received(ClientWebSocket socket, string start)
    {
        var buffer = new byte[65536];
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        string packet = "";
        while (!packet.StartsWith(start, StringComparison.Ordinal))
        {
            var received = await socket.ReceiveAsync(buffer, limit.Token);
            packet = Encoding.UTF8.GetString(buffer, 0, received.Count);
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

    /// <summary>A proxy in front of the backend, which tells it where the game's calls came from.</summary>
    private sealed class Forwarding(IHttpClient http, string from) : IHttpClient
    {
        public void Send(HttpCall call, Action<HttpReply?> onComplete)
        {
            call.Headers[ForwardedHeader] = from;
            http.Send(call, onComplete);
        }
    }
}
