namespace Quendral3D.Game.Services;

/// <summary>Goods received or spent, as the publisher's analytics report them.</summary>
public sealed class Product
{
    public List<Item> items = [];
    [Named]
    public RealCurrency? realCurrency;
    public List<VirtualCurrency> virtualCurrencies = [];

    /// <summary>Adds an item unless one of that name is there already, which then keeps its amount.</summary>
    public Product AddItem(string itemName, string itemType, int amount)
    {
        if (!items.Exists(item => item.itemName == itemName))
            items.Add(new Item(itemName, itemType, amount));
        return this;
    }

    /// <summary>Adds those of the items whose amount is above zero.</summary>
    public Product AddItems(IEnumerable<(string Name, string Type, int Amount)> candidates)
    {
        foreach (var (name, type, amount) in candidates.Where(candidate => candidate.Amount > 0))
            AddItem(name, type, amount);
        return this;
    }

    public Product AddVirtualCurrency(VirtualCurrency currency)
    {
        virtualCurrencies.Add(currency);
        return this;
    }

    public Product AddRealCurrency(RealCurrency currency)
    {
        realCurrency = currency;
        return this;
    }
}
