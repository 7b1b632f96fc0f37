namespace Quendral3D.Game.Progression;

/// <summary>
/// Holds the menu's gold and life bars at their old values while a reward is granted, and then plays it into them. The hold
/// is let go when it is disposed or when its owner is destroyed, so that a closed popup or a failed purchase never leaves a
/// bar stuck on a stale number. Outside the menu it does nothing.
/// </summary>
public sealed class MenuBarHold : IDisposable
{
    private bool _holdsGold;
    private bool _holdsLives;

    public MenuBarHold(Node owner) => owner.Own(this);

    /// <summary>A hold that begins and ends within one call.</summary>
    private MenuBarHold() { }

    /// <summary>Keeps the old values on the bars that the reward will reach.</summary>
    public void Hold(ItemRewards reward) =>
        Hold(reward.GoldRewardAmount > 0, reward.LifeRewardAmount > 0 || reward.InfiniteLifeRewardMinutes > 0);

    public void Hold(bool gold, bool lives = false)
    {
        if (MenuScene.Current is not { IsDestroyed: false } menu)
            return;

        if (gold)
        {
            _holdsGold = true;
            menu.GoldBarUI.SetGoldBarFreezeStatus(true);
        }
        if (lives)
        {
            _holdsLives = true;
            menu.LifeBarUI.SetLifeBarFreezeStatus(true);
        }
    }

    public void Collect(ItemRewards reward) =>
        Collect(reward.GoldRewardAmount, reward.LifeRewardAmount, reward.InfiniteLifeRewardMinutes);

    /// <summary>Flies a granted reward into the bars, which ends the hold on each bar it reaches; a held bar it misses is let go.</summary>
    public void Collect(int gold, int lives = 0, int infiniteLifeMinutes = 0)
    {
        bool heldGold = _holdsGold, heldLives = _holdsLives;
        (_holdsGold, _holdsLives) = (false, false);
        if (MenuScene.Current is not { IsDestroyed: false } menu)
            return;

        if (gold > 0 || heldGold)
            menu.GoldBarUI.CollectCoin(gold);
        if (lives > 0)
            menu.LifeBarUI.CollectLife(lives);
        if (infiniteLifeMinutes > 0)
            menu.LifeBarUI.CollectInfiniteLife(infiniteLifeMinutes);
        if (heldLives && lives <= 0 && infiniteLifeMinutes <= 0)
            menu.LifeBarUI.SetLifeBarFreezeStatus(false);
    }

    /// <summary>Shows the true values on the held bars, for a reward that will not be flown in.</summary>
    public void Release()
    {
        bool heldGold = _holdsGold, heldLives = _holdsLives;
        (_holdsGold, _holdsLives) = (false, false);
        if (MenuScene.Current is not { IsDestroyed: false } menu)
            return;

        if (heldGold)
            menu.GoldBarUI.Release();
        if (heldLives)
            menu.LifeBarUI.SetLifeBarFreezeStatus(false);
    }

    public void Dispose() => Release();

    /// <summary>Grants a reward that flies into the bars at once; they are held only while it is added.</summary>
    public static void Grant(Action grant, int gold, int lives = 0)
    {
        var hold = new MenuBarHold();
        hold.Hold(gold > 0, lives > 0);
        grant();
        hold.Collect(gold, lives);
    }
}
