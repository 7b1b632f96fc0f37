/*
 * Sends the team events' questions and claims to the backend. Each method pairs an endpoint with a
 * request body and passes both to Send together with the caller's callback, which gets the typed
 * answer.
 */
namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    /// <param name="ticketSubject">Tells questions apart that are no retries of each other.</param>
    public void GetActiveGuildEventRequest(
        int guildChestStarAmountDelta, int guildTournamentStarAmountDelta, string ticketSubject,
        Action<GetActiveGuildEventResponseDTO>? onComplete)
    {
        var stars = new GetActiveGuildEventRequestDTO
        {
            guildChestStarAmountDelta = guildChestStarAmountDelta,
            guildTournamentStarAmountDelta = guildTournamentStarAmountDelta,
        };
        // The subject goes along to Send, so two questions with the same star amounts can still be
        // told apart.
        Send(GuildEventEndpoints.GetActiveGuildEvent, stars, onComplete, ticketSubject);
    }

    /// <summary>
    /// Reports the general star amount and those of both team events in one request, without a
    /// ticket subject.
    /// </summary>
    public void UpdateEventsProgressRequest(
        int starAmountDelta, int guildChestStarAmountDelta, int guildTournamentStarAmountDelta,
        Action<UpdateEventsProgressResponseDTO>? onComplete)
    {
        var stars = new UpdateEventsProgressRequestDTO
        {
            starAmountDelta = starAmountDelta,
            guildChestStarAmountDelta = guildChestStarAmountDelta,
            guildTournamentStarAmountDelta = guildTournamentStarAmountDelta,
        };
        Send(EventsProgressEndpoints.UpdateEventsProgress, stars, onComplete);
    }

    /// <summary>
    /// The body is empty, so the caller does not name a chest; the answer tells which one was
    /// claimed.
    /// </summary>
    public void ClaimGuildStarChestRewardRequest(Action<ClaimGuildStarChestResponseDTO>? onComplete) =>
        Send(GuildEventEndpoints.ClaimGuildStarChestReward, new(), onComplete);

    public void ClaimGuildTournamentRewardRequest(Action<ClaimGuildTournamentResponseDTO>? onComplete) =>
        Send(GuildEventEndpoints.ClaimGuildTournamentReward, new(), onComplete);
}
