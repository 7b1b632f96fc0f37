namespace Quendral3D.Game.Store;

/// <summary>Told of a purchase after its contents were granted.</summary>
public delegate void PurchaseItemSuccessfulDelegate(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward rewards);
