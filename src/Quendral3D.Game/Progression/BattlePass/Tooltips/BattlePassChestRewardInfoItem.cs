namespace Quendral3D.Game.Progression;

/// <summary>The bubble that tells what a chest holds.</summary>
public sealed class BattlePassChestRewardInfoItem : Tooltip
{
    private const float TileSide = 250, TilePitch = 270;

    private readonly RewardRow _rewards = new();

    /// <param name="rewardItemPosition">A world position.</param>
    public void ShowBattlePassChestRewardInfo(ItemRewards rewards, Vector2 rewardItemPosition, bool showOnTop, bool showOnLeft)
    {
        _rewards.Show(RewardRow.DescribeGains(rewards));
        _rewards.Size = new Vector2(_rewards.Tiles.Count * TilePitch, TileSide);
        Show(_rewards, rewardItemPosition, showOnTop, showOnLeft);
    }

    public void HideBattlePassChestRewardInfo() => Hide();
}
