using System.Globalization;
using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>A store that takes no money: it sells at the list prices and keeps its purchases in the data folder.</summary>
public sealed class LocalStore : IStore
{
    public const string FileName = "purchases.json";

    /// <summary>Purchases paid for and delivered that the game has not confirmed: they are delivered again at each launch.</summary>
    public const string UnfinishedFileName = "purchases.unfinished.json";

    private List<StoreItem> _products = [];
    private IStoreListener? _listener;

    private IStoreListener Listener => _listener ?? throw new InvalidOperationException("The store has not been initialised.");

    public void Initialize(IReadOnlyList<StoreListing> catalogue, IStoreListener listener)
    {
        _listener = listener;
        _products = [.. catalogue.Select(Present)];
        SetAsideIfDamaged(FileName);
        SetAsideIfDamaged(UnfinishedFileName);

        // A purchase confirmed just before a kill may still be listed as unfinished; it has been delivered, and is not again.
        var completed = ReadCompleted();
        foreach (var unfinished in Read(UnfinishedFileName))
        {
            if (!completed.Exists(entry => entry.transactionId == unfinished.transactionId)
                && _products.Find(product => product.Id == unfinished.productId) is { } product)
                Deliver(product, unfinished.transactionId);
        }

        Inbox.Post(() => listener.OnInitialized(_products));
    }

    public void Purchase(StoreItem product)
    {
        if (IsOwnedOrOwed(product))
        {
            Fail(product, PurchaseFailureReason.DuplicateTransaction);
            return;
        }

        Listener.ShowPurchaseSheet(product, isBought =>
        {
            if (isBought)
                DeliverPaid(product);
            else
                Fail(product, PurchaseFailureReason.UserCancelled);
        });
    }

    public void Confirm(StoreItem purchase)
    {
        var completed = ReadCompleted();
        if (!completed.Exists(entry => entry.transactionId == purchase.TransactionId))
        {
            completed.Add(new CompletedPurchase { productId = purchase.Id, transactionId = purchase.TransactionId });
            DataFolder.WriteText(FileName, Json.Write(completed));
        }

        var unfinished = Read(UnfinishedFileName);
        if (unfinished.RemoveAll(entry => entry.transactionId == purchase.TransactionId) > 0)
            DataFolder.WriteText(UnfinishedFileName, Json.Write(unfinished));
        DataFolder.Flush();
    }

    public void Restore(Action<bool> onComplete)
    {
        foreach (var product in _products)
        {
            if (FindOwned(product) is { } owned)
                Deliver(product with { IsRestored = true }, owned.transactionId);
        }

        Inbox.Post(() => onComplete(true));
    }

    private static StoreItem Present(StoreListing listing) => new(
        listing.Id, listing.Kind, listing.Title, listing.PriceUsd, listing.PriceUsd.ToString("$0.00", CultureInfo.InvariantCulture), "USD");

    private static List<CompletedPurchase> ReadCompleted() => Read(FileName);

    private static List<CompletedPurchase> Read(string fileName) =>
        Json.TryRead<List<CompletedPurchase?>>(DataFolder.ReadText(fileName), out var read) ? [.. read.OfType<CompletedPurchase>()] : [];

    // A record that cannot be read would be replaced by the next purchase, and what it held lost for good: it is kept beside,
    // and the store goes on with an empty one.
    private static void SetAsideIfDamaged(string fileName)
    {
        if (DataFolder.ReadText(fileName) is not { } text || string.IsNullOrWhiteSpace(text)
            || Json.TryRead<List<CompletedPurchase?>>(text, out _))
            return;

        Log.Error($"{fileName} is damaged; it is kept as {fileName}.damaged and the store starts that record afresh.");
        DataFolder.WriteText(fileName + ".damaged", text);
        DataFolder.WriteText(fileName, Json.Write(new List<CompletedPurchase>()));
        DataFolder.Flush();
    }

    // The payment is kept before the game hears of it, as a store keeps it on its own servers. A payment that cannot be kept is
    // not taken: a crash before the game had saved the reward would lose what was paid for, with nothing to deliver it again.
    private void DeliverPaid(StoreItem product)
    {
        string transactionId = Guid.NewGuid().ToString("N");
        string? kept = DataFolder.ReadText(UnfinishedFileName);
        var unfinished = Read(UnfinishedFileName);
        unfinished.Add(new CompletedPurchase { productId = product.Id, transactionId = transactionId });
        DataFolder.WriteText(UnfinishedFileName, Json.Write(unfinished));
        if (DataFolder.Flush(UnfinishedFileName))
        {
            Deliver(product, transactionId);
            return;
        }

        // The refused payment must not land once there is room again, or the next launch would deliver what was never paid.
        if (kept is null)
            DataFolder.Delete(UnfinishedFileName);
        else
            DataFolder.WriteText(UnfinishedFileName, kept);
        Fail(product, PurchaseFailureReason.Failed);
    }

    private static CompletedPurchase? FindOwned(StoreItem product) =>
        product.Kind == StoreKind.NonConsumable ? ReadCompleted().Find(entry => entry.productId == product.Id) : null;

    // A one-time product is owned from its payment on, not from its confirmation: it is not sold again while it is unfinished.
    private static bool IsOwnedOrOwed(StoreItem product) => product.Kind == StoreKind.NonConsumable
        && (FindOwned(product) is not null || Read(UnfinishedFileName).Exists(entry => entry.productId == product.Id));

    private void Deliver(StoreItem product, string transactionId) =>
        Inbox.Post(() => Listener.ProcessPurchase(product with { TransactionId = transactionId }));

    private void Fail(StoreItem product, PurchaseFailureReason reason) => Inbox.Post(() => Listener.OnPurchaseFailed(product, reason));

    private sealed class CompletedPurchase
    {
        public string productId = "";
        public string transactionId = "";
    }
}
