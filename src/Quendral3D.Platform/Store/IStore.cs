namespace Quendral3D.Platform;

/// <summary>Sells the game's products. Every outcome reaches the listener in a later frame.</summary>
public interface IStore
{
    /// <summary>
    /// Delivers again the purchases that were paid for but not confirmed, then reports the products: a purchase that the store
    /// did not deliver before <see cref="IStoreListener.OnInitialized"/> is settled.
    /// </summary>
    void Initialize(IReadOnlyList<StoreListing> catalogue, IStoreListener listener);

    /// <summary>
    /// Fails the purchase, with nothing paid, when the payment cannot be kept, or when the product is a one-time one that is owned
    /// or paid for and not yet confirmed.
    /// </summary>
    void Purchase(StoreItem product);

    /// <summary>Marks a purchase as completed, once the game has saved its reward. It stays completed over a crash.</summary>
    void Confirm(StoreItem purchase);

    /// <summary>Delivers the owned non-consumables again, then answers whether that worked.</summary>
    void Restore(Action<bool> onComplete);
}
