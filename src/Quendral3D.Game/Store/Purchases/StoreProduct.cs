namespace Quendral3D.Game.Store;

/// <summary>An entry of the catalogue.</summary>
/// <param name="Quantity">The gold of a gold pack, otherwise 1.</param>
/// <param name="PriceUSD">The list price, which the payer statistics count.</param>
public sealed record StoreProduct(
    ProductTypes ProductType,
    StoreKind StoreProductType,
    string ProductName,
    int Quantity,
    bool OneTimeOnly,
    string ProductIdApple,
    string ProductIdGoogle,
    float PriceUSD)
{
    public string GetAppropriateProductId() => ProductIdGoogle;
}
