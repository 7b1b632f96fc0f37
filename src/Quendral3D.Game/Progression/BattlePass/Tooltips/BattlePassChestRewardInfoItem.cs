namespace Quendral3D.Game.Progression;

/// <summary>The bubble that tells what a chest holds.</summary>
public sealed class BattlePassChestRewardInfoItem() : Tooltip(new Vector2(ContentScale), new Vector2(1.14f, 1.1f))
{
    /// <summary>The tiles are drawn at this scale, so they are made larger by as much.</summary>
    private const float ContentScale = 0.55f;

    private const float TileSide = 250 / ContentScale, TilePitch = 270 / ContentScale;

    private readonly RewardRow _rewards = new();

    /// <param name="rewardItemPosition">A world position.</param>
    public void ShowBattlePassChestRewardInfo(ItemRewards rewards, Vector2 rewardItemPosition, bool showOnTop, bool showOnLeft)
    {
        _rewards.Show(RewardRow.DescribeGains(rewards));
        _rewards.Size = new Vector2(_rewards.Tiles.Count * TilePitch, TileSide);
        Show(_rewards, rewardItemPosition, showOnTop, showOnLeft);
    }

    [Named]
    public void HideBattlePassChestRewardInfo() => Hide();
}
