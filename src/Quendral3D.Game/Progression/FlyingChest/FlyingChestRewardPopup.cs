namespace Quendral3D.Game.Progression;

/// <summary>The caught flying chest. Opening it grants the prize; closing the popup before that grants nothing.</summary>
public sealed class FlyingChestRewardPopup()
    : PrizeChestPopup<FlyingChestRewardPopupArgs>("Flying Chest", "chests/flying", frame: Palette.Teal, ground: Palette.Blue)
{
    protected override ItemRewards Prizes => Args.FlyingChestReward.ToItemRewards();

    protected override void Grant()
    {
        Args.OnChestOpen?.Invoke();
        Controllers.UserController.IncreaseOpenChestTotalCount();
    }
}
