namespace Quendral3D.Platform;

/// <summary>How a product is sold: repeatedly, once, or as a subscription.</summary>
public enum StoreKind
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>Why a purchase was refused or did not complete.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable = 0,
    OtherPurchasePending = 1,
    ProductUnavailable = 2,
    Failed = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}

/// <summary>A product that the game asks the store to sell.</summary>
public sealed record StoreListing(string Id, StoreKind Kind, string Title, decimal PriceUsd);

/// <summary>A product as the store presents it, or one purchase of it.</summary>
/// <param name="CurrencyCode">The ISO 4217 code of the price's currency.</param>
public sealed record StoreItem(string Id, StoreKind Kind, string Title, decimal Price, string PriceString, string CurrencyCode)
{
    public bool IsAvailable { get; init; } = true;

    /// <summary>Empty unless this is a purchase.</summary>
    public string TransactionId { get; init; } = "";

    /// <summary>When a bought subscription runs out, in UTC.</summary>
    public DateTime? SubscriptionEnd { get; init; }
}
