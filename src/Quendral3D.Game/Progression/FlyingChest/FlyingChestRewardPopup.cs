namespace Quendral3D.Game.Progression;

/// <summary>What a caught chest holds, and whom to tell when it opens.</summary>
public sealed class FlyingChestRewardPopupArgs(FlyingChestReward reward, Action? onChestOpen, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public FlyingChestReward FlyingChestReward { get; } = reward;

    public Action? OnChestOpen { get; } = onChestOpen;
}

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
