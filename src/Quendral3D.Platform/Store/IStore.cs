namespace Quendral3D.Platform;

/// <summary>Sells the game's products. Every outcome reaches the listener in a later frame.</summary>
public interface IStore
{
    void Initialize(IReadOnlyList<StoreListing> catalogue, IStoreListener listener);

    void Purchase(StoreItem product);

    /// <summary>Marks a purchase as completed, once the game has saved its reward. It stays completed over a crash.</summary>
    void Confirm(StoreItem purchase);

    /// <summary>Delivers the owned non-consumables again, then answers whether that worked.</summary>
    void Restore(Action<bool> onComplete);
}
