/*
 * Hands goods to the player through the controllers and keeps a matching record in Received. Most
 * steps return the same object, so a claim is written as one chain that runs in the order of its
 * calls. The counted goods pass through IfAny, while booster lists go through one private loop.
 * ReportAs sends the record to analytics, and a claim that leaves it out sends no record.
 */
namespace Quendral3D.Game.Store;

/// <summary>One claim under way: each step adds goods to the player, skipping amounts of 0 or less, and notes them for analytics.</summary>
internal sealed class Grant
{
    public Product Received { get; } = new();

    /// <summary>Any source but "none" reports the gold by itself.</summary>
    public Grant Gold(int amount, string source = "none") => IfAny(amount, () =>
    {
        Controllers.UserController.AddGold(amount, source);
        Received.AddVirtualCurrency(GoldCurrency(amount));
    });

    public Grant Lives(int amount) => Item("life", "life", amount, Controllers.LifeController.EarnLife);

    /// <summary>
    /// Differs from InfiniteLivesWithRefill only in the controller method it calls; both are noted
    /// as "infiniteLife", so the record does not tell them apart.
    /// </summary>
    public Grant InfiniteLives(int minutes) =>
        Item("infiniteLife", "life", minutes, Controllers.LifeController.InfiniteLifeWithoutFullLife);

    public Grant InfiniteLivesWithRefill(int minutes) =>
        Item("infiniteLife", "life", minutes, Controllers.LifeController.InfiniteLifeWithFullLife);

    public Grant SkipIts(int amount) => Item("skipIts", "skipIts", amount, Controllers.UserController.AddSkipIts);

    public Grant Boosters(IEnumerable<PowerUpDTO> boosters) => Boosters(boosters, Controllers.UserController.IncreasePowerUpAmount);

    /// <summary>Unlike <see cref="Boosters(IEnumerable{PowerUpDTO})"/>, this tells the booster views.</summary>
    public Grant BoughtBoosters(IEnumerable<PowerUpDTO> boosters) =>
        Boosters(boosters, Controllers.PowerUpController.BuyPowerUpWithoutGold);

    /// <summary>
    /// A missing booster or one with an amount of 0 or less leaves the chain unchanged, so a reward
    /// with an optional booster needs no check of its own.
    /// </summary>
    public Grant Booster(PowerUpDTO? booster) => booster is { powerUpAmount: > 0 } ? Boosters([booster]) : this;

    /// <summary>Only notes the sticker: the backend hands stickers out.</summary>
    public Grant Sticker(string? stickerId, string itemType)
    {
        if (!string.IsNullOrEmpty(stickerId))
            Received.AddItem(stickerId, itemType, 1);
        return this;
    }

    /// <summary>
    /// Returns nothing and so cannot be followed by another step; the caller has to keep the grant
    /// in a variable to report it afterwards.
    /// </summary>
    public void EventItem(PairMatchItemTypes item)
    {
        Controllers.UserController.AddItemTypeToEventItemInventory(item);
        Received.AddItem(item.ToString(), "matchItem", 1);
    }

    /// <summary>
    /// Must come after all the steps that the report should list, since it hands over Received as
    /// filled so far.
    /// </summary>
    public void ReportAs(string rewardName) => Controllers.AnalyticsController.ItemCollected(rewardName, Received);

    /// <summary>Gold and boosters as analytics describes them.</summary>
    public static Product Describe(int gold, IEnumerable<PowerUpDTO> boosters)
    {
        // Builds a separate record and gives the player nothing, so it can describe goods that a
        // grant hands out elsewhere.
        var product = new Product();
        if (gold > 0)
            product.AddVirtualCurrency(GoldCurrency(gold));
        foreach (var booster in boosters)
            Note(product, booster);
        return product;
    }

    private static VirtualCurrency GoldCurrency(int amount) => new("gold", "currency", amount);

    private static void Note(Product product, PowerUpDTO booster) =>
        product.AddItem(booster.powerUpType.ToString(), "booster", booster.powerUpAmount);

    private Grant Boosters(IEnumerable<PowerUpDTO> boosters, Action<PowerUpTypes, int> add)
    {
        // Amounts are not checked here: each entry goes to the controller and into the record as
        // it stands.
        foreach (var booster in boosters)
        {
            add(booster.powerUpType, booster.powerUpAmount);
            Note(Received, booster);
        }

        return this;
    }

    private Grant Item(string name, string type, int amount, Action<int> add) => IfAny(amount, () =>
    {
        add(amount);
        Received.AddItem(name, type, amount);
    });

    /// <summary>
    /// With 0 or a negative amount neither the player nor the record changes, and the chain simply
    /// goes on.
    /// </summary>
    private Grant IfAny(int amount, Action give)
    {
        if (amount > 0)
            give();
        return this;
    }
}
