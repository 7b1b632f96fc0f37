/*
 * Answers whether the configured flash sale is running, how many purchases are left and how its
 * prices read. OnStart stores the fetched configuration in _sale; until then, or when there is
 * none, the queries answer false, zero or an empty string. Purchases are counted in Prefs under a
 * key made of the bundle and the sale's start time, and the limit, the availability and the
 * popup's cooldown all build on that key.
 */
using System.Globalization;

namespace Quendral3D.Game.Store;

/// <summary>The flash sale that the remote configuration schedules, and the holiday offers, which are switched off.</summary>
public sealed partial class SpecialOfferController : Node
{
    private const int Percent = 100;

    private static readonly FlashSaleBundleDTO Bundle =
        new(ProductTypes.FlashSaleOffer1, Currency: 1000, Boosters: 10, InfiniteLifeTime: 48);

    /// <summary>
    /// A currency missing here yields an empty symbol, so its price is shown as a bare number.
    /// </summary>
    private static readonly Dictionary<string, string> CurrencySymbols =
        new() { ["USD"] = "$", ["EUR"] = "€", ["GBP"] = "£", ["JPY"] = "¥", ["INR"] = "₹", ["KRW"] = "₩", ["TRY"] = "₺", ["BRL"] = "R$" };

    /// <summary>Taken from the first fetch and kept for the run.</summary>
    private FlashSaleDTO? _sale;

    public event Action? OnAvailabilityUpdated;
    public event Action? OnFlashSalePurchased;

    private static int Now => Controllers.TimeController.GetServerUTCTimestamp();

    /// <summary>The start time makes each sale count on its own.</summary>
    private string PurchaseCountKey => $"{Bundle.ProductType}_{_sale?.saleStartTime ?? 0}";

    private string LastShownKey => $"LastShowSpecialOfferPopupTime_{PurchaseCountKey}";

    /// <summary>
    /// The null check comes first because the later terms read _sale. Both ends are exclusive: the
    /// sale is not yet on in the second it starts and is over in the second it ends.
    /// </summary>
    public bool IsFlashSaleAvailable() =>
        _sale is not null && Controllers.PurchaseController.IsInitialized() && !OutOfPurchases()
        && _sale.saleStartTime < Now && Now < _sale.saleEndTime;

    /// <summary>
    /// Also true while there is no sale, since the remaining count is then zero.
    /// </summary>
    public bool OutOfPurchases() => GetRemainingPurchases() == 0;

    public int GetFlashSalePurchasesMade() => Prefs.GetInt(PurchaseCountKey);

    /// <summary>
    /// Clamped because the limit may be lower than the stored count: a limit of 3 with 4 made gives
    /// 0, which OutOfPurchases relies on.
    /// </summary>
    public int GetRemainingPurchases() => _sale is null ? 0 : Math.Max(0, _sale.purchaseLimit - GetFlashSalePurchasesMade());

    public string GetRemainingPurchasesString(string preText) => _sale is null ? "" : $"{preText}{GetRemainingPurchases()}";

    /// <summary>
    /// The count is stored before the event, so listeners already read the reduced remainder.
    /// </summary>
    public void OnPurchaseSuccess()
    {
        StorePurchaseCount(GetFlashSalePurchasesMade() + 1);
        OnFlashSalePurchased?.Invoke();
    }

    /// <summary>
    /// Clears the count of the current sale only, because the key holds its start time.
    /// </summary>
    public void RefreshPurchaseLimit() => StorePurchaseCount(0);

    /// <summary>
    /// Widened to long so that a late timestamp plus a long cooldown cannot overflow int.
    /// </summary>
    public bool ShouldShowSpecialOfferPopupAutomatic() =>
        IsFlashSaleAvailable() && (long)Prefs.GetInt(LastShownKey) + _sale?.popupCooldown < Now;

    /// <summary>In seconds; negative after the end.</summary>
    public int GetRemainingTimestampToEventFinish() => _sale is null ? 0 : _sale.saleEndTime - Now;

    /// <summary>There is one flash-sale bundle, which also stands in for any other product.</summary>
    public FlashSaleBundleDTO GetFlashSaleBundleInfo(ProductTypes type = ProductTypes.FlashSaleOffer1) => Bundle;

    public bool ShowValuePercent() => _sale?.showValuePercent ?? false;

    public bool ShowSlashPrice() => _sale?.showSlashPrice ?? false;

    /// <summary>
    /// The cast cuts off any fraction of a percent; a multiplier of 2.5 reads 250%.
    /// </summary>
    public string GetValuePercentString() => _sale is null ? "" : $"{(int)(_sale.priceMultiplier * Percent)}%";

    public string GetOfferPriceString() => FormatPrice((price, _) => price);

    public string GetSlashPriceString() => FormatPrice(GetSlashPrice);

    /// <summary>The price with the same cents that lies nearest to the multiplied one.</summary>
    public float GetSlashPrice(float price, float multiplier)
    {
        float target = price * multiplier;
        // Rounding moves the target by at most a half, so either this value or the one a unit
        // lower is the nearest with the same cents. For 9.99 times 2.5 the target is about 24.98,
        // high is 25.99 and low is 24.99, so 24.99 wins. A tie goes to high.
        float high = MathF.Round(target) + price % 1;
        float low = high - 1;
        return target - low < high - target ? low : high;
    }

    public string GetCurrencySymbol(StoreItem product) => TryGetCurrencySymbol(product.CurrencyCode, out string symbol) ? symbol : "";

    public bool TryGetCurrencySymbol(string ISOCurrencySymbol, out string symbol)
    {
        symbol = CurrencySymbols.GetValueOrDefault(ISOCurrencySymbol, "");
        return symbol.Length > 0;
    }

    protected override void OnStart() => Controllers.ConfigController.WhenFetched(() =>
    {
        // Assigned before the event, so listeners query the new sale.
        _sale = Controllers.ConfigController.FlashSaleConfig;
        OnAvailabilityUpdated?.Invoke();
    });

    private void StorePurchaseCount(int count)
    {
        Prefs.SetInt(PurchaseCountKey, count);
        Prefs.Save();
    }

    private string FormatPrice(Func<float, float, float> fromPriceAndMultiplier)
    {
        // Without a sale or a store product there is no price to format, so callers get an empty
        // text.
        if (_sale is null || Controllers.PurchaseController.GetProduct(_sale.productID) is not { } product)
            return "";

        float amount = fromPriceAndMultiplier((float)product.Price, _sale.priceMultiplier);
        return GetCurrencySymbol(product) + amount.ToString("0.00", CultureInfo.InvariantCulture);
    }
}
