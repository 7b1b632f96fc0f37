/*
 * Requests are signed by hand here so that body, salt, batch and ticket can each be repeated or
 * changed on their own. A repeated signature is refused outright, while a repeated ticket or batch
 * under a new signature is answered as a retry and pays only what is new. The last test counts the
 * rows behind these three memories before and after the clock passes their age limit. The
 * constructor's own upload is part of those counts.
 */
using Quendral3D.Backend;

namespace Quendral3D.Tests;

/// <summary>A signed request pays once, however often and under whatever headers it is sent, and what proves it ages out.</summary>
public sealed class ReplayTests : IDisposable
{
    private readonly GameDriver _game = new();
    private readonly BackendClient _client;

    public ReplayTests()
    {
        _game.Backend.Api.ComputerPlayers.IsEnabled = false;
        _client = _game.NewClient();
        _client.Sync(new() { levelsDelta = [10] });
    }

    private StoredPlayer Stored => _game.Backend.ReadPlayer(_client.UserId);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EverySettledStarTicketIsAnsweredAsARetry()
    {
        _client.Call(TournamentEndpoints.GetTournamentData);
        string first = Guid.NewGuid().ToString(), second = Guid.NewGuid().ToString();
        // The first ticket is sent three times and the second twice, interleaved, so a memory of
        // the latest ticket alone would pay the first again. The total must be 5 + 3 = 8, not 21.
        foreach (var (ticket, stars) in new[] { (first, 5), (first, 5), (second, 3), (first, 5), (second, 3) })
            Assert.Equal(ReturnCodes.OK, ReportStars(ticket, stars));

        Assert.Equal(8, StarsOf(_client));
    }

    [Fact]
    public void ASignedRequestSentAgainIsRefusedWhateverItsHeaders()
    {
        // The salt is fixed, so every upload of this body carries the same signature.
        var body = Json.Write(new UpdateUserDataRequestDTO { salt = "41", goldDelta = 500 });
        var batch = new SyncBatch(SyncBatch.NewId(), 1);
        Assert.Equal(ReturnCodes.OK, CodeOf(Upload(body, batch)));

        // A new batch id alone must not turn the repeated request into a new one.
        var again = Upload(body, new SyncBatch(SyncBatch.NewId(), 1));
        Assert.Equal(ReturnCodes.InvalidHash, CodeOf(again));
        // The hash verifies in either case, so the memory of signatures must also treat the
        // upper-case form as the one already seen.
        Assert.Equal(ReturnCodes.InvalidHash, CodeOf(again with { Headers = new(again.Headers) { ["hash"] = again.Headers["hash"].ToUpperInvariant() } }));
        Assert.Equal(ReturnCodes.InvalidHash, CodeOf(Upload(body, batch with { Attempt = 2 })));
        Assert.Equal(500, Stored.data.gold);

        // The game's own retry of the batch comes with a fresh salt, and pays only what it adds.
        Assert.Equal(600, _client.Sync(new() { goldDelta = 600 }, batch with { Attempt = 2 }).userData!.gold);
        // Reads are covered too: with the salt set by hand, both calls below are the same signed
        // request.
        var read = new GetUserDataRequestDTO { salt = "42" };
        Assert.Equal((ReturnCodes.OK, ReturnCodes.InvalidHash), (_client.Call(PlayerEndpoints.GetUserData, read).Code, _client.Call(PlayerEndpoints.GetUserData, read).Code));
    }

    [Fact]
    public void SignaturesBatchesAndTicketsAreForgottenWithAge()
    {
        _client.Call(TournamentEndpoints.GetTournamentData);
        ReportStars(Guid.NewGuid().ToString(), 2);
        _client.Sync(new() { goldDelta = 1 });
        // Two batches and four signatures, as the constructor's upload counts beside the three
        // calls above.
        Assert.Equal((2, 4, 1), Remembered());

        _game.Clock.Advance(Replays.Memory + TimeSpan.FromHours(1));
        // Issued directly in the database and not through a signed call, which would add to the
        // signatures counted below.
        _client.Token = _game.Backend.Api.Transact(db => Tokens.Issue(db, _client.UserId));
        _client.Call(TournamentEndpoints.GetTournamentData);
        ReportStars(Guid.NewGuid().ToString(), 2);
        _client.Sync(new() { goldDelta = 1 });

        // Just the three calls made after the jump are left.
        Assert.Equal((1, 3, 1), Remembered());
    }

    private (long Batches, long Signatures, long Tickets) Remembered() => _game.Backend.Api.Transact(db => (
        db.Number($"SELECT COUNT(*) FROM sync_batches") ?? 0,
        db.Number($"SELECT COUNT(*) FROM signatures") ?? 0,
        db.Number($"SELECT COUNT(*) FROM star_tickets") ?? 0));

    private ReturnCodes ReportStars(string ticket, int stars)
    {
        // Each report gets a fresh salt, so a repeat passes the signature check and it is the
        // ticket that has to recognise it.
        var report = BackendClient.Salted(new UpdateEventsProgressRequestDTO { starAmountDelta = stars });
        var call = _client.Signed(EventsProgressEndpoints.UpdateEventsProgress.Path, Json.Write(report), report.salt);
        call.Headers[Envelope.TicketHeader] = ticket;
        // The tournament's own code is read, not the general code of the answer.
        return (ReturnCodes)Json.Read<UpdateEventsProgressResponseDTO>(BackendClient.Send(call).Body).updateTournamentProgressReturnCode;
    }

    private static int StarsOf(BackendClient client) =>
        client.Call(TournamentEndpoints.GetTournamentData).tournament.Single(row => row.userId == client.UserId).starAmount;

    private HttpCall Upload(string body, SyncBatch batch)
    {
        // The salt is taken out of the body, so the one signed and the one sent agree.
        var call = _client.Signed(PlayerEndpoints.UpdateUserData.Path, body, Json.Read<UpdateUserDataRequestDTO>(body).salt);
        call.Headers[SyncBatch.Header] = batch.ToString();
        return call;
    }

    private static ReturnCodes CodeOf(HttpCall call) => Json.Read<BaseResponseDTO>(BackendClient.Send(call).Body).Code;
}
