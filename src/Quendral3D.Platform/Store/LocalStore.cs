using System.Globalization;
using System.Text.RegularExpressions;
using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>A store that takes no money: it sells at the list prices and keeps its purchases in the data folder.</summary>
public sealed partial class LocalStore : IStore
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

        // A purchase confirmed just before a kill may still be listed as unfinished; it has been delivered, and is not again. It
        // leaves the list now, or a record of completions damaged later would have it delivered again.
        var completed = ReadCompleted();
        var listed = Read(UnfinishedFileName);
        var owed = listed.FindAll(unfinished => !completed.Exists(entry => entry.transactionId == unfinished.transactionId));
        if (owed.Count < listed.Count)
        {
            DataFolder.WriteText(UnfinishedFileName, Json.Write(owed));
            DataFolder.Flush(UnfinishedFileName);
        }

        foreach (var unfinished in owed)
        {
            if (_products.Find(product => product.Id == unfinished.productId) is { } product)
                Deliver(product, unfinished.transactionId);
        }

        RefundRetired(owed);
        Inbox.Post(() => listener.OnInitialized(_products));
    }

    public void Purchase(StoreItem product)
    {
        if (IsOwnedOrOwed(product) || Listener.IsOwned(product))
        {
            Fail(product, PurchaseFailureReason.DuplicateTransaction);
            return;
        }

        // A restore, or a sync that brings what was bought elsewhere, may have made the product owned while the sheet waited:
        // the answer is checked again before it is paid.
        Listener.ShowPurchaseSheet(product, isBought =>
        {
            if (!isBought)
                Fail(product, PurchaseFailureReason.UserCancelled);
            else if (IsOwnedOrOwed(product) || Listener.IsOwned(product))
                Fail(product, PurchaseFailureReason.DuplicateTransaction);
            else
                DeliverPaid(product);
        });
    }

    // The purchase leaves the unfinished list only once its completion is on disk: a crash in between delivers it again, rather
    // than losing it from both lists.
    public bool Confirm(StoreItem purchase)
    {
        var completed = ReadCompleted();
        if (!completed.Exists(entry => entry.transactionId == purchase.TransactionId))
        {
            completed.Add(new CompletedPurchase { productId = purchase.Id, transactionId = purchase.TransactionId });
            DataFolder.WriteText(FileName, Json.Write(completed));
        }

        if (!DataFolder.Flush(FileName))
        {
            Log.Error($"The completion of {purchase.Id} is not on disk; it is delivered again at the next launch.");
            return false;
        }

        var unfinished = Read(UnfinishedFileName);
        if (unfinished.RemoveAll(entry => entry.transactionId == purchase.TransactionId) > 0)
        {
            DataFolder.WriteText(UnfinishedFileName, Json.Write(unfinished));
            DataFolder.Flush(UnfinishedFileName);
        }

        return true;
    }

    public void Restore(IReadOnlyCollection<string> boughtOnRecord, Action<bool> onComplete)
    {
        TakeAsOwned(boughtOnRecord);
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
    // and the store goes on with the entries that can still be read in it.
    private static void SetAsideIfDamaged(string fileName)
    {
        if (DataFolder.ReadText(fileName) is not { } text || string.IsNullOrWhiteSpace(text)
            || Json.TryRead<List<CompletedPurchase?>>(text, out _))
            return;

        var readable = Salvage(text);
        Log.Error($"{fileName} is damaged; it is kept as {fileName}.damaged and the store starts that record afresh"
            + $" with the {readable.Count} entries that could be read in it.");
        DataFolder.WriteText(fileName + ".damaged", text);
        DataFolder.WriteText(fileName, Json.Write(readable));
        DataFolder.Flush();
    }

    // Each whole entry that is left of the list, read by itself.
    private static List<CompletedPurchase> Salvage(string text) =>
        [.. WholeEntry().Matches(text).Select(entry => Json.TryRead<CompletedPurchase>(entry.Value, out var read) ? read : null)
            .OfType<CompletedPurchase>()];

    [GeneratedRegex("""\{\s*"productId"\s*:\s*"(?:[^"\\]|\\.)*"\s*,\s*"transactionId"\s*:\s*"(?:[^"\\]|\\.)*"\s*\}""")]
    private static partial Regex WholeEntry();

    // What the player's record holds was paid for, even where this store's own record of it was lost to a damaged file.
    private void TakeAsOwned(IReadOnlyCollection<string> boughtOnRecord)
    {
        var missing = _products.FindAll(product => boughtOnRecord.Contains(product.Id) && product.Kind == StoreKind.NonConsumable
            && !IsOwnedOrOwed(product));
        if (missing.Count == 0)
            return;

        Log.Warning($"The player's record holds {string.Join(", ", missing.Select(product => product.Id))}, which this store had lost;"
            + " it owns them again.");
        var completed = ReadCompleted();
        completed.AddRange(missing.Select(
            product => new CompletedPurchase { productId = product.Id, transactionId = Guid.NewGuid().ToString("N") }));
        DataFolder.WriteText(FileName, Json.Write(completed));
        DataFolder.Flush(FileName);
    }

    // A purchase of a product that is no longer sold can no longer be delivered. It is handed to the game as unavailable first,
    // as the game may have granted it before a crash took its completion: the game then completes it. Otherwise it is refunded
    // once, and the game told of it; it leaves the list only once the game has heard of the refund, so that a kill in between
    // tells it at the next launch.
    private void RefundRetired(List<CompletedPurchase> owed)
    {
        foreach (var entry in owed.FindAll(entry => !_products.Exists(product => product.Id == entry.productId)))
        {
            var item = new StoreItem(entry.productId, StoreKind.Consumable, entry.productId, 0, "", "USD")
            {
                IsAvailable = false,
                TransactionId = entry.transactionId,
            };
            Inbox.Post(() =>
            {
                Listener.ProcessPurchase(item);
                if (ReadCompleted().Exists(completed => completed.transactionId == entry.transactionId))
                    return;

                Log.Error($"A purchase of {entry.productId}, which is no longer sold, is refunded.");
                Listener.OnPurchaseFailed(item, PurchaseFailureReason.ProductUnavailable);
                var unfinished = Read(UnfinishedFileName);
                unfinished.RemoveAll(listed => listed.transactionId == entry.transactionId);
                DataFolder.WriteText(UnfinishedFileName, Json.Write(unfinished));
                DataFolder.Flush(UnfinishedFileName);
            });
        }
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
