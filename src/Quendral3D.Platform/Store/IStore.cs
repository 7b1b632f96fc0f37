namespace Quendral3D.Platform;

/// <summary>Sells the game's products. Every outcome reaches the listener in a later frame.</summary>
public interface IStore
{
    /// <summary>
    /// Delivers again the purchases that were paid for but not confirmed, then reports the products: a purchase that the store
    /// did not deliver before <see cref="IStoreListener.OnInitialized"/> is settled. One of a product that is no longer listed is
    /// delivered as unavailable, which the game confirms when it had granted it already; one that stays unconfirmed is refunded,
    /// and reported as a failure that carries its transaction, and it leaves the store's list once that is reported.
    /// </summary>
    void Initialize(IReadOnlyList<StoreListing> catalogue, IStoreListener listener);

    /// <summary>
    /// Fails the purchase, with nothing paid, when the payment cannot be kept, or when the product is a one-time one that is owned
    /// or paid for and not yet confirmed.
    /// </summary>
    void Purchase(StoreItem product);

    /// <summary>
    /// Marks a purchase as completed, once the game has saved its reward. True once that is on disk, after which it stays completed
    /// over a crash; false while the disk refuses it, and the purchase may then be delivered again at the next launch.
    /// </summary>
    bool Confirm(StoreItem purchase);

    /// <summary>Delivers the owned non-consumables again, then answers whether that worked.</summary>
    /// <param name="boughtOnRecord">
    /// The one-time products that the player's record says were bought: a store whose own record of them was lost takes them as owned.
    /// </param>
    void Restore(IReadOnlyCollection<string> boughtOnRecord, Action<bool> onComplete);
}
