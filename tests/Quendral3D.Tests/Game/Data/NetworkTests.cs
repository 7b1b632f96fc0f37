/*
 * Sends requests through the game's NetworkController while the driver's network alters, drops or
 * records the replies. The tests check the code and data that reach the callback, and side effects
 * such as the server clock, the cached country and the connectivity events. Answer wraps the
 * callback style: it starts a request, lets a few frames pass and returns the single reply.
 */
namespace Quendral3D.Tests;

/// <summary>How the game's requests meet good, bad and overlapping replies.</summary>
public sealed class NetworkTests : IDisposable
{
    private readonly GameDriver _game = new();

    private static NetworkController Network => Controllers.NetworkController;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OverlappingCallsEachGetTheirOwnAnswer()
    {
        _game.LaunchToMenu();
        ProfanityCheckInfoDTO? first = null, second = null;
        Network.ProfanityCheckRequest("Zoë 🎲", answer => first = answer);
        // Sent before a frame has passed, so both requests are open together and a shared reply
        // slot would mix them up.
        Network.ProfanityCheckRequest("shit", answer => second = answer);
        _game.Frames();

        Assert.Equal((ReturnCodes.OK, "Zoë 🎲"), (first!.Code, first.cleaned));
        Assert.Equal((ReturnCodes.OK, "****"), (second!.Code, second.cleaned));
    }

    [Fact]
    public void ABadReplyBecomesACodeAndStillSetsTheClock()
    {
        // In order: no reply, empty body, not JSON, a body changed after hashing, headers missing,
        // an unreadable date, and a server error. A failed hash still hands over the parsed data
        // ("other"), so callers must look at the code. The altered date passes as OK, so the hash
        // doesn't cover it. The error with the valid date stands last because the clock is checked
        // after the loop.
        _game.LaunchToMenu();
        (Func<HttpReply, HttpReply?> Change, ReturnCodes Code, string Cleaned)[] cases =
        [
            (_ => null, ReturnCodes.InternalServerError, ""),
            (reply => reply with { Body = "" }, ReturnCodes.InternalServerError, ""),
            (reply => reply with { Body = "<html>" }, ReturnCodes.InternalServerError, ""),
            (reply => reply with { Body = reply.Body.Replace("hello", "other") }, ReturnCodes.InvalidHash, "other"),
            (reply => reply with { Headers = new Dictionary<string, string>() }, ReturnCodes.InvalidHash, "hello"),
            (reply => Dated(reply, "soon"), ReturnCodes.OK, "hello"),
            (reply => Dated(reply, "Thu, 15 Jan 2026 12:00:00 GMT") with { Status = 500 }, ReturnCodes.InternalServerError, ""),
        ];
        foreach (var (change, code, cleaned) in cases)
        {
            _game.Network.ChangeNextReply(PlayerEndpoints.ProfanityCheck.Path, change);
            var answer = Answer<ProfanityCheckInfoDTO>(done => Network.ProfanityCheckRequest("hello", done));
            Assert.Equal((code, cleaned), (answer.Code, answer.cleaned));
        }

        // The game starts on 14 January, so the 15th can only come from the date header of the
        // reply with status 500.
        Assert.Equal(15, Controllers.TimeController.GetServerUTCDateTime().Day);

        // Copied with a comparer that ignores case, so "date" replaces an existing "Date" instead
        // of adding a second header.
        static HttpReply Dated(HttpReply reply, string date) =>
            reply with { Headers = new Dictionary<string, string>(reply.Headers, StringComparer.OrdinalIgnoreCase) { ["date"] = date } };
    }

    [Fact]
    public void StatisticsComeBareFromADoubleSlashPath()
    {
        var other = _game.NewClient();
        other.Sync(new() { playerStats = new() { tournamentWins = 4 } });
        _game.LaunchToMenu();

        var found = Answer<GetPlayerStatsResponseDTO>(done => Network.GetPlayerStatsRequest(other.UserId, done));

        // The return code reads -1 even though the lookup worked, so success has to be judged by
        // playerStats, which is null for an unknown user.
        Assert.Equal((-1, 4), (found.serverReturnCode, found.playerStats!.tournamentWins));
        Assert.Single(_game.Network.SentTo("//app/getPlayerStats"));
        Assert.Null(Answer<GetPlayerStatsResponseDTO>(done => Network.GetPlayerStatsRequest("nobody", done)).playerStats);
    }

    [Fact]
    public void OnlyASuccessfulCountryLookupIsKept()
    {
        _game.Network.ChangeNextReply(FindCountryResponseDTO.Path, reply => reply with { Body = """{"status":"fail"}""" });
        _game.LaunchToMenu().Pass(2);

        FindCountryResponseDTO? cached = null;
        // No frame passes before the assertion: the answer has to come from the cache, inside the
        // call. The two requests are the failed one and its retry during the launch.
        Network.FindCountryCode(answer => cached = answer);

        Assert.Equal(("US", "United States"), (cached!.countryCode, cached.country));
        Assert.Equal(2, _game.Network.SentTo(FindCountryResponseDTO.Path).Count);
    }

    [Fact]
    public void ConnectivityFollowsTheBackendWithOneEventForEachChange()
    {
        _game.LaunchToMenu();
        List<bool> changes = [];
        Network.OnNetworkConnectivityChanged += changes.Add;

        _game.Backend.Stop();
        // Eleven seconds are enough for the game to notice the change by itself, as the test sends
        // no request.
        _game.Pass(11);
        Assert.False(Network.IsNetworkConnected());
        _game.Backend.Start();
        _game.Pass(11);

        Assert.Equal([false, true], changes);
    }

    /// <summary>
    /// Asserts that the callback ran exactly once within three frames, so a lost answer and a
    /// doubled one both fail here.
    /// </summary>
    private T Answer<T>(Action<Action<T>> call)
    {
        List<T> answers = [];
        call(answers.Add);
        _game.Frames(3);
        return Assert.Single(answers);
    }
}
