/*
 * Changes the player's level, tiers, boosters, gold, lives and test group through the user and
 * life controllers. Most members pass a value straight on; the ones with more to do also refresh
 * what is on screen, since a change made here bypasses the usual triggers. Some buttons add to a
 * value and others replace it, which matters when they are pressed twice.
 */
namespace Quendral3D.Game.DebugTools;

public sealed partial class DebugOptions
{
    private const int FullPowerUpAmount = 10000;
    private const int InfiniteLifeMinutes = 5;

    /// <summary>
    /// The value is not clamped here: RestartLevel applies its own minimum of 1, and OpenTestLevel
    /// relies on being able to store a negative level.
    /// </summary>
    public int UserLevel
    {
        get => User.GetUserLevel();
        set
        {
            User.SetUserLevel(value);

            // The menu draws its badge only when it opens.
            Scenes.Find<MenuSceneController>()?.ArrangeLevelCountProgress();
        }
    }

    public int UserDifficultyTier { get => User.GetUserDifficultyTier(); set => User.SetUserDifficultyTier(value); }

    public int HelperTier { get => User.GetHelperTier(); set => User.SetHelperTier(value); }

    /// <summary>True means that the ads are removed.</summary>
    public bool UserShowAds { get => User.IsAdsRemoved(); set => User.SetAdsRemoved(value); }

    /// <summary>
    /// Adds to the stock and does not set it, so a second press raises each booster by another
    /// 10000.
    /// </summary>
    public void FullPowerup()
    {
        foreach (var type in new[] { PowerUpTypes.Hint, PowerUpTypes.Shuffle, PowerUpTypes.ExtraTime, PowerUpTypes.Magnet })
            User.IncreasePowerUpAmount(type, FullPowerUpAmount);
        RedrawBoosterButtons();
    }

    public void ResetPowerup()
    {
        // ToArray takes a copy first, because a list that changes while it is being enumerated
        // throws. Each booster loses its full amount, so 7 becomes 7 - 7 = 0.
        foreach (var booster in User.GetPowerUpList().ToArray())
            User.DecreasePowerUpAmount(booster.powerUpType, booster.powerUpAmount);
        RedrawBoosterButtons();
    }

    public void Add1000Gold() => User.AddGold(1000, "none");

    public void ResetGold() => User.SetGold(0);

    public void EarnLife() => Controllers.LifeController.EarnLife(1);

    public void LooseLife() => Controllers.LifeController.LooseLife(1);

    public void FullLife() => Controllers.LifeController.FullLife();

    public void InfiniteLife() => Controllers.LifeController.InfiniteLifeWithFullLife(InfiniteLifeMinutes);

    public void ResetInfiniteLife() => User.SetInfiniteLifeTimestamp(0);

    public void ClearUser() => User.DeleteUser();

    public void UserLogID() => Log.Warning($"Ad Id -> {User.GetAdId()}");

    /// <summary>
    /// Replaces the count: pressing Piggy 300 and then Piggy 600 gives 600, not 900.
    /// </summary>
    public void Piggy300() => User.SetPiggyBankCollectedGoldCount(300);

    public void Piggy600() => User.SetPiggyBankCollectedGoldCount(600);

    public void ControlGroup() => JoinBannerGroup(-1);

    public void Group1() => JoinBannerGroup(1);

    /// <summary>
    /// The log is also the way to the screen: the panel shows the latest new entry as the result of
    /// a press.
    /// </summary>
    public void GetCurrentAB() => Log.Warning($"-------------- Current AB -> {User.GetAdaptiveBannerLatestABStatus()}");

    // By themselves, a level's buttons notice only a use or a purchase.
    private static void RedrawBoosterButtons() => Scenes.FindAll<PowerUpItemUI>().ForEach(button => button.PreparePowerUpItemUI());

    /// <summary>
    /// Logs the status by reading it back after the change, so the tester sees what was stored.
    /// </summary>
    private void JoinBannerGroup(int status)
    {
        User.SetAdaptiveBannerLatestABStatus(status);
        GetCurrentAB();
    }
}
