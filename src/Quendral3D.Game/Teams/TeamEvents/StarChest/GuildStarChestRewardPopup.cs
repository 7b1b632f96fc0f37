namespace Quendral3D.Game.Teams;

/// <summary>The claimed team chest. The backend hands it out only once, so it pays even when it is left unopened.</summary>
public sealed class GuildStarChestRewardPopup()
    : PrizeChestPopup<GuildStarChestRewardPopupArgs>("Team Star Chest", "chests/team", frame: Palette.Blue, ground: Palette.Teal)
{
    private bool _isGranted;

    protected override ItemRewards Prizes => Args.GuildStarChestReward.ToItemRewards();

    protected override void Grant()
    {
        if (_isGranted)
            return;

        _isGranted = true;
        Args.OnChestOpen?.Invoke(Args.GuildStarChestReward);
        Controllers.SupportLogController.Log($"Team Chest Opened. Gold: {Args.GuildStarChestReward.GoldRewardAmount}", GetType());
        Controllers.UserController.IncreaseOpenChestTotalCount();
    }

    protected override void OnPopupHideStarted() => Grant();

    // Losing focus is the last that a popup hears before the window closes.
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            Grant();
    }
}
