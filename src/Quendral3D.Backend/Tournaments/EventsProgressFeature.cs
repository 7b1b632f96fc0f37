namespace Quendral3D.Backend;

/// <summary>Takes the stars of a finished level and hands them to each competition that counts them.</summary>
internal static class EventsProgressFeature
{
    public static void Register(Api api) => api.Map(EventsProgressEndpoints.UpdateEventsProgress, Report);

    // Team stars are confirmed even when they came too late to count, or the game would keep them for the next event.
    private static UpdateEventsProgressResponseDTO Report(Call call, UpdateEventsProgressRequestDTO request)
    {
        StarChest.AddStars(call, request.guildChestStarAmountDelta);
        TeamTournament.AddStars(call, request.guildTournamentStarAmountDelta);
        return new() { updateTournamentProgressReturnCode = (int)TournamentFeature.AddStars(call, request.starAmountDelta) };
    }
}
