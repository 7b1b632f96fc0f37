namespace Quendral3D.Game.Store;

/// <summary>
/// What a granted purchase gave and cost, kept beside its "still unreported" mark until the payment is reported, so that a report
/// made at a later launch lists what was given rather than what the product would give then. The mark itself keeps holding the
/// product id alone, which an older game reads as it always did.
/// </summary>
public sealed class UnreportedPurchase
{
    public PurchaseReward? reward;

    public ProductTypes productType;

    public float priceUsd;

    public decimal price;

    public string currencyCode = "";

    public string title = "";

    /// <summary>Unix seconds on the server's clock; for a mark of an older game, when a launch first found it.</summary>
    public int grantedAt;
}
