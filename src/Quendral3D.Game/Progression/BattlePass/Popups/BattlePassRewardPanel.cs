namespace Quendral3D.Game.Progression;

/// <summary>Presents what a claim has won until the player takes it, in fine units.</summary>
public sealed class BattlePassRewardPanel : FadingPanel
{
    private const float GrowSeconds = 0.2f;
    private const float TileSide = 800;

    private readonly Ribbon _title = new("") { Box = (0, 1130, 1400, 290) };
    private readonly PrizeGlow _glow = new() { Box = (0, 100, 2000, 2000) };
    private readonly RewardRow _rewards = new() { Box = (0, 100, 2200, TileSide) };
    private readonly GameButton _claimButton = new("Claim") { Y = -1050, Size = GameButton.Large };

    public BattlePassRewardPanel() => Children = [_glow, _title, _rewards, _claimButton];

    /// <param name="onClaim">Runs when the button is pressed, and <paramref name="onHidden"/> when the panel has faded after that.</param>
    public void Show(string title, Color color, ItemRewards reward, Action onClaim, Action onHidden)
    {
        _rewards.Show(RewardRow.DescribeGains(reward));
        (_title.Text, _title.Color, _glow.Active, _rewards.Scale, _claimButton.Scale) = (title, color, false, 0, 0);
        _claimButton.OnClick = () =>
        {
            onClaim();
            FadeOut(onHidden);
        };
        FadeIn()
            .AppendCallback(_glow.Play)
            .Append(_rewards.ScaleTo(ScaleFor(_rewards.Tiles.Count), GrowSeconds).SetEase(Ease.OutBack))
            .Join(_claimButton.ScaleTo(1, GrowSeconds).SetEase(Ease.OutBack));
    }

    private static float ScaleFor(int rewardCount) => rewardCount switch
    {
        <= 1 => 0.9f,
        <= 3 => 0.8f,
        4 => 0.675f,
        _ => 0.54f,
    };
}
