namespace Quendral3D.Backend;

/// <summary>Takes the stars of a finished level and hands them to each competition that counts them.</summary>
internal static class EventsProgressFeature
{
    public static void Register(Api api) => api.Map(EventsProgressEndpoints.UpdateEventsProgress, (call, request) => new()
    {
        updateTournamentProgressReturnCode = (int)TournamentFeature.AddStars(call, request.starAmountDelta),
    });
}
