namespace Quendral3D.Platform;

/// <summary>An event known by its token; a purchase also carries its revenue and transaction.</summary>
public sealed record AttributionEvent(string Token, IReadOnlyDictionary<string, string>? CallbackParameters = null)
{
    public double? Revenue { get; init; }
    public string? Currency { get; init; }
    public string? TransactionId { get; init; }
}
