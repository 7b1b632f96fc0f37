namespace Quendral3D.Game.Progression;

/// <summary>What tells the chest of one quest from the other's.</summary>
public sealed record QuestChest(ChestTypes Type, string Title, string AnalyticsSource, string Art)
{
    public static QuestChest Level { get; } = new(ChestTypes.ReachLevel, "Level Chest", "level_chest", "chests/blue");

    public static QuestChest Star { get; } = new(ChestTypes.CollectStar, "Star Chest", "star_chest", "chests/star");

    public Sprite Closed => Art;

    public Sprite Open => $"{Art}-open";
}
