/*
 * Picks the reward's look once, at construction, from the kinds and the gold it holds; afterwards
 * only the claimed state switches between that look and the tick.
 */
namespace Quendral3D.Game.Events;

/// <summary>A milestone's reward on a ladder: the reward itself, a chest when it has several kinds, or a tick once claimed.</summary>
public sealed class EventRewardItems : Element
{
    private const int GoldOfGrandChest = 100;

    private readonly Element _reward;
    private readonly Picture _checkBox = new("icons/check") { Anchor = Anchor.Area(0.15f, 0.1f, 0.85f, 0.8f), Active = false };

    public EventRewardItems(ItemRewards rewards)
    {
        Size = new Vector2(300);
        // At 100 gold the chest is the gold one, at 99 the purple one.
        var chest = new Picture(rewards.GoldRewardAmount >= GoldOfGrandChest ? "chests/gold" : "chests/purple") { Anchor = Anchor.Fill };
        // The handler is looked up at the click, so OnChestClicked may be set after construction,
        // as Connect does; a click without one does nothing.
        _reward = rewards.IsMultipleRewards()
            ? new ClickButton { Name = "Chest", OnClick = () => OnChestClicked?.Invoke(), Children = [chest] }
            : new RewardRow().Chain(row => row.Show(RewardRow.DescribeGains(rewards)));
        (_reward.Anchor, _reward.Size) = (Anchor.Fill, Vector2.Zero);
        Children = [_reward, _checkBox];
    }

    public Action? OnChestClicked { get; set; }

    /// <summary>
    /// Reward and tick are switched together, so setting this leaves exactly one of them showing.
    /// </summary>
    public bool IsClaimed { get => _checkBox.Active; set => (_checkBox.Active, _reward.Active) = (value, !value); }
}
