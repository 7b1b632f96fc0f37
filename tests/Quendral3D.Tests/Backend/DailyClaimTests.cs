/*
 * Each claim signs a fresh request, puts the ticket under test in the envelope's header and
 * reduces the answer to a code and a timestamp. The theory sends late, future and timeless tickets
 * to both daily endpoints and compares whole day numbers, all counted from the driver's clock. The
 * fact moves that clock back and forth, so the order of its claims is what sets up the case.
 */
namespace Quendral3D.Tests;

/// <summary>A once-a-day claim that reaches the backend days after it was sent counts for the day its ticket was taken.</summary>
public sealed class DailyClaimTests : IDisposable
{
    private readonly GameDriver _game = new();
    private readonly BackendClient _client;

    public DailyClaimTests()
    {
        _client = _game.NewClient();
        _client.Sync(new() { levelsDelta = [12] });
    }

    private int Now => (int)_game.Clock.GetUtcNow().ToUnixTimeSeconds();

    public void Dispose() => _game.Dispose();

    /// <param name="takenDaysAgo">Null for a ticket that carries no time.</param>
    [Theory]
    [InlineData(1, 1, ReturnCodes.OK)]
    [InlineData(6, 6, ReturnCodes.OK)]
    [InlineData(30, 0, ReturnCodes.AlreadyClaimed)]
    [InlineData(-1, 0, ReturnCodes.AlreadyClaimed)]
    [InlineData(null, 0, ReturnCodes.AlreadyClaimed)]
    public void ALateTicketClaimsItsOwnRecentDayAndAnyOtherClaimsToday(int? takenDaysAgo, int countedDaysAgo, ReturnCodes todays)
    {
        var ticket = takenDaysAgo is int days ? TicketId.New(Now - days * TimeController.SecondsPerDay) : Guid.NewGuid();
        foreach (var path in new[] { DailyClaimEndpoints.ClaimDailyReward.Path, DailyClaimEndpoints.ClaimWheelOfFortune.Path })
        {
            var late = Claim(path, ticket);
            Assert.Equal((ReturnCodes.OK, Today - countedDaysAgo), (late.Code, late.Stamp / TimeController.SecondsPerDay));
            // The same ticket under a new salt must get the first answer back, stamp included,
            // instead of a refusal.
            Assert.Equal(late, Claim(path, ticket));
            // With a ticket one day old the late claim used up yesterday, so today is still free.
            // With one 30 days old it fell on today, which is then taken.
            Assert.Equal(todays, Claim(path, Guid.NewGuid()).Code);
        }
    }

    [Fact]
    public void ALateTicketForADayAlreadyClaimedIsRefused()
    {
        string path = DailyClaimEndpoints.ClaimDailyReward.Path;
        // Made before the clock moves, so the ticket names the same day as the claim below.
        var yesterdays = TicketId.New(Now - TimeController.SecondsPerDay);
        _game.Clock.Advance(TimeSpan.FromDays(-1));
        Assert.Equal(ReturnCodes.OK, Claim(path, Guid.NewGuid()).Code);
        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(ReturnCodes.AlreadyClaimed, Claim(path, yesterdays).Code);
        // The refused ticket must not have used up today either.
        Assert.Equal(ReturnCodes.OK, Claim(path, Guid.NewGuid()).Code);
    }

    private int Today => Now / TimeController.SecondsPerDay;

    private (ReturnCodes Code, int Stamp) Claim(string path, Guid ticket)
    {
        var request = BackendClient.Salted(new ClaimDailyRewardRequestDTO());
        var call = _client.Signed(path, Json.Write(request), request.salt);
        call.Headers[Envelope.TicketHeader] = ticket.ToString();
        string body = BackendClient.Send(call).Body;
        var gift = Json.Read<ClaimDailyRewardResponseDTO>(body);
        var spin = Json.Read<ClaimWheelOfFortuneResponseDTO>(body);
        // One body is read as both answers, and the sum is the stamp of whichever endpoint was
        // called, as long as the other field reads as zero.
        return (gift.Code, gift.dailyRewardLastClaimTimestamp + spin.wheelOfFortuneLastClaimTimestamp);
    }
}
