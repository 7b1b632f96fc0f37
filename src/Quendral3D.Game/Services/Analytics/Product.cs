namespace Quendral3D.Game.Services;

/// <summary>A number of one thing that changed hands, as analytics reports it.</summary>
public sealed record Item(string itemName, string itemType, int itemAmount);

/// <summary>An amount of one of the game's own currencies.</summary>
public sealed record VirtualCurrency(string virtualCurrencyName, string virtualCurrencyType, int virtualCurrencyAmount);

/// <summary>An amount of money, in minor units of an ISO 4217 currency.</summary>
public sealed record RealCurrency(string realCurrencyType, int realCurrencyAmount);

/// <summary>One side of an exchange that analytics reports: what was received, or what was spent.</summary>
public sealed class Product
{
    public List<Item> items = [];
    public RealCurrency? realCurrency;
    public List<VirtualCurrency> virtualCurrencies = [];

    /// <summary>Adds an item, unless one of that name is listed.</summary>
    public void AddItem(string itemName, string itemType, int amount)
    {
        if (!items.Exists(item => item.itemName == itemName))
            items.Add(new Item(itemName, itemType, amount));
    }

    public void AddVirtualCurrency(VirtualCurrency currency) => virtualCurrencies.Add(currency);

    public void AddRealCurrency(RealCurrency currency) => realCurrency = currency;
}
