namespace Quendral3D.Game.Progression;

/// <summary>Holds the menu's gold and life bars while a reward is granted, and plays it into them. Elsewhere it does nothing.</summary>
public static class MenuBars
{
    /// <summary>Keeps the old values on the bars that the reward will reach.</summary>
    public static void Freeze(ItemRewards reward)
    {
        if (reward.GoldRewardAmount > 0)
            MenuScene.Current?.GoldBarUI.SetGoldBarFreezeStatus(true);
        if (reward.LifeRewardAmount > 0 || reward.InfiniteLifeRewardMinutes > 0)
            MenuScene.Current?.LifeBarUI.SetLifeBarFreezeStatus(true);
    }

    /// <summary>Flies a granted reward into the bars, which ends their freeze.</summary>
    public static void Collect(ItemRewards reward)
    {
        if (reward.GoldRewardAmount > 0)
            MenuScene.Current?.GoldBarUI.CollectCoin(reward.GoldRewardAmount);
        if (reward.LifeRewardAmount > 0)
            MenuScene.Current?.LifeBarUI.CollectLife(reward.LifeRewardAmount);
        if (reward.InfiniteLifeRewardMinutes > 0)
            MenuScene.Current?.LifeBarUI.CollectInfiniteLife(reward.InfiniteLifeRewardMinutes);
    }

    /// <summary>Shows the true values when a reward that the bars were frozen for will not be flown in.</summary>
    public static void Release()
    {
        if (MenuScene.Current is not { IsDestroyed: false } menu)
            return;

        menu.GoldBarUI.Release();
        menu.LifeBarUI.SetLifeBarFreezeStatus(false);
    }
}
