namespace Quendral3D.Game.Store;

/// <summary>Sells the catalogue: checks that a purchase may start, starts it, and grants and reports it when it completes.</summary>
public sealed partial class PurchaseController : Node, IStoreListener
{
    // The platforms whose stores sell the catalogue, as the game reports its platform.
    private const string GooglePlayPlatform = "android";
    private const string ApplePlatform = "ios";

    private readonly VeskLogController _logController = new(VeskLogLevels.Log, nameof(PurchaseController));

    private Dictionary<string, StoreItem>? _products;
    private bool _isInitializing;
    private bool _isPurchasing;

    public event Action? OnPurchaseInitialized;
    [Named]
    public event Action? OnPurchaseInitializeFailed;
    public event Action<ProductTypes>? OnPurchaseItemStarted;

    /// <summary>A refusal raises this inside <see cref="BuyProduct(ProductTypes)"/>, with no started event before it.</summary>
    public event Action<PurchaseFailureReason>? OnPurchaseItemFailed;

    public event PurchaseItemSuccessfulDelegate? OnPurchaseItemSucceed;

    /// <summary>
    /// Raised once the reward of a purchase is on disk, and only once for each purchase, over crashes and launches: for what
    /// reports a payment outside the game, which a reward lost to a crash would report again.
    /// </summary>
    public event PurchaseItemSuccessfulDelegate? OnPurchaseItemKept;

    /// <summary>What to tell the player about each failure.</summary>
    public IReadOnlyDictionary<PurchaseFailureReason, string> PurchaseFailureMessages { get; } =
        new Dictionary<PurchaseFailureReason, string>
        {
            [PurchaseFailureReason.PurchasingUnavailable] = "Purchase unavailable, try again later.",
            [PurchaseFailureReason.OtherPurchasePending] = "Purchase pending, try again later.",
            [PurchaseFailureReason.ProductUnavailable] = "Product unavailable, try again later.",
            [PurchaseFailureReason.Failed] = "Purchase failed, try again later.",
            [PurchaseFailureReason.UserCancelled] = "Purchase cancelled by user.",
            [PurchaseFailureReason.PaymentDeclined] = "Payment declined, try again later.",
            [PurchaseFailureReason.DuplicateTransaction] = "Duplicate transaction, try again later.",
            [PurchaseFailureReason.Unknown] = "Unknown reason, try again later.",
        };

    /// <summary>Said when the store refunds a purchase of a product that is no longer sold.</summary>
    public const string RefundedMessage = "A purchase could not be delivered, as its product is no longer sold. It has been refunded.";

    public bool IsInitialized() => _products is not null;

    public bool IsSubscriptionProduct(ProductTypes productType) =>
        IsInitialized() && ProductCatalogue.Find(productType)?.StoreProductType == StoreKind.Subscription;

    public StoreProduct? FindStoreProductFromProductId(string productId) =>
        ProductCatalogue.All.FirstOrDefault(product => product.ProductIdGoogle == productId);

    public StoreItem? GetProduct(string productId) => _products?.GetValueOrDefault(productId);

    /// <summary>The store's price text; empty until the store is ready, and for an id that it does not know.</summary>
    public string GetProductPriceString(string productId) => GetProduct(productId)?.PriceString ?? "";

    public void InitializePurchasing()
    {
        if (IsInitialized() || _isInitializing)
            return;

        _isInitializing = true;
        var listings = ProductCatalogue.All.Select(
            product => new StoreListing(product.ProductIdGoogle, product.StoreProductType, product.ProductName, (decimal)product.PriceUSD));
        Outside.Store.Initialize([.. listings], this);
    }

    public void OnInitialized(IReadOnlyList<StoreItem> products)
    {
        if (IsDestroyed)
            return;

        _logController.Log("Initialized successfully");
        LogSupport($"{products.Count} products are available.");
        _products = products.ToDictionary(product => product.Id);
        _isInitializing = false;
        ForgetSettledGrants();
        TellRefunds();
        OnPurchaseInitialized?.Invoke();
    }

    public void OnInitializeFailed(string reason, string message)
    {
        LogError($"The products are not available: {reason} {message}".TrimEnd());
        _isInitializing = false;
        OnPurchaseInitializeFailed?.Invoke();
    }

    /// <summary>Raises the failure event when the product cannot be bought now.</summary>
    public bool CheckBuyRequirements(ProductTypes productType)
    {
        if (FindObstacle(productType) is not var (text, reason))
            return true;

        Refuse($"CheckBuyRequirements -> {text}", reason);
        return false;
    }

    public void BuyProduct(ProductTypes productType)
    {
        if (!CheckBuyRequirements(productType))
            return;

        if (GetProduct(ProductCatalogue.IdOf(productType)) is not { IsAvailable: true } product)
        {
            Refuse(
                "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase",
                PurchaseFailureReason.ProductUnavailable);
            return;
        }

        OnPurchaseItemStarted?.Invoke(productType);
        BuyProduct(product);
    }

    public void BuyProduct(StoreItem product)
    {
        LogBoth($"Purchasing product asychronously: '{product.Id}'", VeskLogLevels.Warning);
        _isPurchasing = true;
        Outside.Store.Purchase(product);
    }

    public void ShowPurchaseSheet(StoreItem product, Action<bool> onAnswer) => Add(new PurchaseSheet(product, onAnswer));

    /// <summary>
    /// Whether the player holds what the product gives for as long as it lasts, where the store cannot know it: an open premium
    /// track, which a second payment would not open again.
    /// </summary>
    public bool IsOwned(StoreItem product) =>
        FindStoreProductFromProductId(product.Id)?.ProductType == ProductTypes.BattlePass
        && Controllers.BattlePassController.IsBattlePassPremiumPurchased();

    public void OnPurchaseFailed(StoreItem product, PurchaseFailureReason reason)
    {
        // A failure that carries a transaction is a paid purchase that the store gave back, not the one being bought.
        bool isRefund = product.TransactionId != "";
        if (!isRefund)
            _isPurchasing = false;
        Refuse($"OnPurchaseFailed: FAIL. Product: '{product.Id}', PurchaseFailureReason: {reason}", reason);
        if (isRefund)
            KeepRefundNotice(product);

        // The store takes no payment that it cannot keep, and the player learns why.
        if (reason == PurchaseFailureReason.Failed && DataFolder.IsFull)
            Controllers.PopupController.TellDiskFull();
    }

    /// <summary>Has the owned one-time purchases delivered again; each is finished like a new purchase.</summary>
    public void RestorePurchases(Action<bool>? onComplete)
    {
        string platform = CommonUtil.GetCurrentPlatform();
        LogSupport(
            $"Restore Purchased Clicked. Is Apple Store: {platform == ApplePlatform} - Is Google Play Store: {platform == GooglePlayPlatform}");
        if (!IsInitialized())
        {
            LogError("RestorePurchases FAIL. Not initialized.");
            onComplete?.Invoke(false);
            return;
        }

        var boughtOnRecord = Controllers.UserController.GetPurchasedProductTypes()
            .Select(ProductCatalogue.Find).OfType<StoreProduct>().Where(product => product.StoreProductType == StoreKind.NonConsumable)
            .Select(product => product.ProductIdGoogle).ToHashSet();
        Outside.Store.Restore(boughtOnRecord, isRestored =>
        {
            LogBoth($"RestorePurchases continuing: {isRestored}. If no further messages, no purchases available to restore.");
            onComplete?.Invoke(isRestored);
        });
    }

    protected override void OnStart() => InitializePurchasing();

    private static void LogSupport(string message, SupportLogType type = SupportLogType.INFO) =>
        Controllers.SupportLogController.Log(message, typeof(PurchaseController), type);

    private (string Text, PurchaseFailureReason Reason)? FindObstacle(ProductTypes productType)
    {
        if (!IsInitialized())
            return ("Not initialized!", PurchaseFailureReason.PurchasingUnavailable);
        if (!Controllers.NetworkController.IsNetworkConnected())
            return ("No Internet Connection!", PurchaseFailureReason.PurchasingUnavailable);
        if (Controllers.UserController.Token.Length == 0)
            return ("No Token!", PurchaseFailureReason.PurchasingUnavailable);
        if (_isPurchasing)
            return ("Other Product Buying!", PurchaseFailureReason.OtherPurchasePending);
        if (ProductCatalogue.Find(productType) is null)
            return ("Invalid Product Type!", PurchaseFailureReason.ProductUnavailable);
        if (IsSubscriptionProduct(productType) && Controllers.SubscriptionController.IsSubscribedTo(productType))
            return ("Already Have Subscription!", PurchaseFailureReason.ProductUnavailable);

        // Paid for, a pass that the player cannot open yet, or has opened already, could only be refused after the payment.
        if (productType == ProductTypes.BattlePass && !Controllers.BattlePassController.IsBattlePassUnlocked())
            return ("Battle Pass Locked!", PurchaseFailureReason.ProductUnavailable);
        if (productType == ProductTypes.BattlePass && Controllers.BattlePassController.IsBattlePassPremiumPurchased())
            return ("Already Have Battle Pass!", PurchaseFailureReason.ProductUnavailable);
        return null;
    }

    private void Refuse(string message, PurchaseFailureReason reason)
    {
        LogError(message);
        OnPurchaseItemFailed?.Invoke(reason);
    }

    private void LogBoth(string message, VeskLogLevels level = VeskLogLevels.Log)
    {
        _logController.Log(level, message);
        LogSupport(message);
    }

    private void LogError(string message)
    {
        _logController.Log(message);
        LogSupport(message, SupportLogType.ERROR);
    }
}
