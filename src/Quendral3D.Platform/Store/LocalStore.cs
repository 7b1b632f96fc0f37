using System.Globalization;
using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>A store that takes no money: it sells at the list prices and keeps its purchases in the data folder.</summary>
public sealed class LocalStore : IStore
{
    public const string FileName = "purchases.json";

    private List<StoreItem> _products = [];
    private IStoreListener? _listener;

    private IStoreListener Listener => _listener ?? throw new InvalidOperationException("The store has not been initialised.");

    public void Initialize(IReadOnlyList<StoreListing> catalogue, IStoreListener listener)
    {
        _listener = listener;
        _products = [.. catalogue.Select(Present)];
        Inbox.Post(() => listener.OnInitialized(_products));
    }

    public void Purchase(StoreItem product)
    {
        if (FindOwned(product) is not null)
        {
            Fail(product, PurchaseFailureReason.DuplicateTransaction);
            return;
        }

        Listener.ShowPurchaseSheet(product, isBought =>
        {
            if (isBought)
                Deliver(product, Guid.NewGuid().ToString("N"));
            else
                Fail(product, PurchaseFailureReason.UserCancelled);
        });
    }

    public void Confirm(StoreItem purchase)
    {
        var completed = ReadCompleted();
        if (completed.Exists(entry => entry.transactionId == purchase.TransactionId))
            return;

        completed.Add(new CompletedPurchase { productId = purchase.Id, transactionId = purchase.TransactionId });
        DataFolder.WriteText(FileName, Json.Write(completed));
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

    private static List<CompletedPurchase> ReadCompleted() =>
        Json.TryRead<List<CompletedPurchase?>>(DataFolder.ReadText(FileName), out var read) ? [.. read.OfType<CompletedPurchase>()] : [];

    private static CompletedPurchase? FindOwned(StoreItem product) =>
        product.Kind == StoreKind.NonConsumable ? ReadCompleted().Find(entry => entry.productId == product.Id) : null;

    private void Deliver(StoreItem product, string transactionId) =>
        Inbox.Post(() => Listener.ProcessPurchase(product with { TransactionId = transactionId }));

    private void Fail(StoreItem product, PurchaseFailureReason reason) => Inbox.Post(() => Listener.OnPurchaseFailed(product, reason));

    private sealed class CompletedPurchase
    {
        public string productId = "";
        public string transactionId = "";
    }
}
