/*
 * Pairs goods with an optional name; the three-value constructor uses its name for both the reward
 * and its single item.
 */
namespace Quendral3D.Game.Services;

/// <summary>Goods under a name.</summary>
public sealed record Reward(string? rewardName, Product? rewardProducts)
{
    public Reward(Product products) : this(null, products)
    {
    }

    public Reward(string name, string type, int amount) : this(name, new Product().AddItem(name, type, amount))
    {
    }
}
