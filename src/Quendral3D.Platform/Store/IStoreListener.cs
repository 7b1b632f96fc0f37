using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>The game's side of the store.</summary>
public interface IStoreListener
{
    void OnInitialized(IReadOnlyList<StoreItem> products);

    [Named]
    void OnInitializeFailed(string reason, string message);

    /// <summary>Asks the player to buy or cancel, for a store that has no screen of its own.</summary>
    void ShowPurchaseSheet(StoreItem product, Action<bool> onAnswer);

    /// <summary>Whether the player holds what the product gives already, by the game's own record; it is not sold then.</summary>
    bool IsOwned(StoreItem product);

    void ProcessPurchase(StoreItem purchase);

    void OnPurchaseFailed(StoreItem product, PurchaseFailureReason reason);
}
