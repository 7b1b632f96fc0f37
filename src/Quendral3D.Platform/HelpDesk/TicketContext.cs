namespace Quendral3D.Platform;

/// <summary>What goes with a ticket besides the player's own words.</summary>
public sealed record TicketContext(IReadOnlyDictionary<string, string> Metadata, IReadOnlyDictionary<string, TicketField> Fields);
