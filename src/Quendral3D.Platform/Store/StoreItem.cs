namespace Quendral3D.Platform;

/// <summary>A product as the store presents it, or one purchase of it.</summary>
/// <param name="CurrencyCode">The ISO 4217 code of the price's currency.</param>
public sealed record StoreItem(string Id, StoreKind Kind, string Title, decimal Price, string PriceString, string CurrencyCode)
{
    public bool IsAvailable { get; init; } = true;

    /// <summary>Empty unless this is a purchase.</summary>
    public string TransactionId { get; init; } = "";

    /// <summary>
    /// True for a purchase that the store delivers again, as a restore does: its goods are granted again, but its payment was
    /// counted with the first delivery.
    /// </summary>
    public bool IsRestored { get; init; }

    /// <summary>When a bought subscription runs out, in UTC.</summary>
    public DateTime? SubscriptionEnd { get; init; }
}
