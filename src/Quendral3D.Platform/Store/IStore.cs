namespace Quendral3D.Platform;

/// <summary>Sells the game's products. Every outcome reaches the listener in a later frame.</summary>
public interface IStore
{
    void Initialize(IReadOnlyList<StoreListing> catalogue, IStoreListener listener);

    void Purchase(StoreItem product);

    /// <summary>Marks a purchase as completed, once the game has accepted it.</summary>
    void Confirm(StoreItem purchase);

    /// <summary>Delivers the owned non-consumables again, then answers whether that worked.</summary>
    void Restore(Action<bool> onComplete);
}

/// <summary>The game's side of the store.</summary>
public interface IStoreListener
{
    void OnInitialized(IReadOnlyList<StoreItem> products);

    void OnInitializeFailed(string reason, string message);

    /// <summary>Asks the player to buy or cancel, for a store that has no screen of its own.</summary>
    void ShowPurchaseSheet(StoreItem product, Action<bool> onAnswer);

    void ProcessPurchase(StoreItem purchase);

    void OnPurchaseFailed(StoreItem product, PurchaseFailureReason reason);
}
