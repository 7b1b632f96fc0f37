namespace Quendral3D.Platform;

/// <summary>How a product is sold: repeatedly, once, or as a subscription.</summary>
public enum StoreKind
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
