namespace Quendral3D.Protocol;

/// <summary>The operation that reports stars to all three star events at once.</summary>
public static class EventsProgressEndpoints
{
    public static readonly Endpoint<UpdateEventsProgressRequestDTO, UpdateEventsProgressResponseDTO> UpdateEventsProgress =
        new("/app/updateEventsProgress") { HasTicket = true };
}
