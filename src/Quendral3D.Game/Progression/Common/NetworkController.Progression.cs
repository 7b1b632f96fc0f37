/*
 * Sends the daily reward, wheel and tournament calls to the backend and passes each typed reply to
 * the caller's callback. The calls go through Send with an endpoint and a body, except the
 * tournament fetch, which is prepared separately so that it can carry an extra header.
 */
namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    public void ClaimDailyRewardRequest(Action<ClaimDailyRewardResponseDTO>? onComplete) =>
        Send(DailyClaimEndpoints.ClaimDailyReward, new(), onComplete);

    public void ClaimWheelOfFortuneRequest(Action<ClaimWheelOfFortuneResponseDTO>? onComplete) =>
        Send(DailyClaimEndpoints.ClaimWheelOfFortune, new(), onComplete);

    /// <summary>It shows the ticket of an unanswered claim, so that the backend offers that tournament's prize again.</summary>
    public void GetTournamentDataRequest(int starAmountDelta, Action<GetTournamentResponseDTO>? onComplete)
    {
        var endpoint = TournamentEndpoints.GetTournamentData;
        // Prepared and sent in two steps because the header has to be added in between. With no
        // claim pending, the header is left out and this is a plain fetch.
        var call = PrepareAppRequest(endpoint, new() { tournamentActive = true, starAmountDelta = starAmountDelta });
        if (Tickets.PendingFor(TournamentEndpoints.ClaimTournamentReward.Path) is { Length: > 0 } ticket)
            call.Headers[Envelope.TicketHeader] = ticket;
        Send(call, reply => Answer(endpoint, reply, onComplete));
    }

    public void ClaimTournamentRewardRequest(Action<BaseResponseDTO>? onComplete) =>
        Send(TournamentEndpoints.ClaimTournamentReward, new(), onComplete);

    [Named]
    public void UpdateTournamentProgressRequest(int starAmountDelta, Action<BaseResponseDTO>? onComplete) =>
        Send(TournamentEndpoints.UpdateTournamentProgress, new() { starAmountDelta = starAmountDelta }, onComplete);
}
