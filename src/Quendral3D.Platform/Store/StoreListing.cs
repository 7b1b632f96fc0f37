namespace Quendral3D.Platform;

/// <summary>A product that the game asks the store to sell.</summary>
public sealed record StoreListing(string Id, StoreKind Kind, string Title, decimal PriceUsd);
