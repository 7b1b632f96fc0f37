namespace Quendral3D.Game.Services;

/// <summary>An amount of one kind of goods.</summary>
public sealed record Item(string itemName, string itemType, int itemAmount)
{
    public Item(string itemName, int itemAmount) : this(itemName, "", itemAmount)
    {
    }
}
