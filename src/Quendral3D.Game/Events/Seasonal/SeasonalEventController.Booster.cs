/*
 * Runs the timed score booster and the bonus multipliers that can be bought on top of it. Progress
 * stores the booster's end time, the current bonus index and the previous one. When the time is
 * up, IsRVBoosterActive clears the current index only, and HasLostBonusMultiplier recognises a
 * lost bonus by that difference. SaveStartOfLevelBonusMultiplier has to run before
 * CheckBonusMultiplierExpired, which relies on the index it stores.
 */
namespace Quendral3D.Game.Events;

public sealed partial class SeasonalEventController
{
    private const string BoosterProduct = "seasonalEventBooster";
    private const string BonusProduct = "seasonalEventBooster_bonusMultiplier";
    private const int NoBonus = -1;

    private bool _didBonusExpireInLevel;

    /// <summary>Raised when a new local day has given back the booster videos.</summary>
    public event Action? OnBoosterReset;

    /// <summary>
    /// Empty without a definition, so index lookups find nothing and fall back to their defaults.
    /// </summary>
    private BonusMultiplier[] Bonuses => _definition?.bonusMultipliers ?? [];

    public int GetBoosterDuration() => _definition?.boosterDuration ?? 1800;

    public int GetBoosterMaxTime() => _definition?.boosterMaxTime ?? 14400;

    public int GetBoosterRVMaxTime() => _definition?.boosterRVMaxTime ?? 1;

    public int GetBoosterRVLimit() => _definition?.boosterRVLimit ?? 0;

    public int GetBoosterCoinCost() => _definition?.boosterCoinCost ?? 10;

    public bool GetUseRvToStartBoosterBar() => _definition?.useRV ?? false;

    public float GetRVBoosterMult() => _definition?.boosterMult ?? 1;

    public int GetRemainingTimestampToRVBoosterFinish() => SecondsUntil(Progress.boosterEndTimestamp);

    /// <summary>Also drops the bonus multiplier of a booster that has run out.</summary>
    public bool IsRVBoosterActive()
    {
        // This query can also write: the first call after expiry clears the bonus index, and later
        // calls find nothing left to clear.
        bool isActive = GetRemainingTimestampToRVBoosterFinish() > 0;
        if (!isActive && Progress.boosterBonusIndex != NoBonus)
            Change(progress => progress.boosterBonusIndex = NoBonus);
        return isActive;
    }

    /// <summary>
    /// IsRVBoosterActive is asked before the index is read, so a stale bonus is never used. Index
    /// -1 finds no bonus and gives the plain booster multiplier.
    /// </summary>
    public float GetCurrentRVBoosterMult() => _definition is null || Progress is null || !IsRVBoosterActive()
        ? 1
        : Bonuses.ElementAtOrDefault(Progress.boosterBonusIndex)?.multiplier ?? GetRVBoosterMult();

    public void ActivateRVBooster() => Change(progress =>
    {
        // A running booster is extended and an expired one restarts from now. At time 1000 with an
        // end of 1600, a duration of 1800 gives 3400; with an end of 400 it gives 2800.
        progress.boosterEndTimestamp = Math.Max(Now, progress.boosterEndTimestamp) + GetBoosterDuration();
        progress.boosterActivations++;
    });

    /// <summary>Whether the next stretch of booster time is offered for a video rather than for gold.</summary>
    public bool IsBoosterVideoOffered() =>
        GetUseRvToStartBoosterBar()
        && Progress.rvBoosterActivations < GetBoosterRVLimit()
        && GetRemainingTimestampToRVBoosterFinish() < GetBoosterRVMaxTime()
        && GetRemainingTimestampToRVBoosterFinish() <= GetBoosterMaxTime() - GetBoosterDuration();

    public void CountBoosterVideo() => Change(progress => progress.rvBoosterActivations++);

    /// <summary>Spends the gold for one stretch of booster time, if the player has it.</summary>
    public bool TryPayForBooster() => TrySpend(GetBoosterCoinCost(), BoosterProduct, BoosterProduct);

    public bool HasBonusMultipliers() => Bonuses.Length > 0;

    /// <summary>
    /// With three bonuses, index 2 is the maximum.
    /// </summary>
    public bool IsAtMaxBonusMultiplier() => HasBonusMultipliers() && Progress.boosterBonusIndex >= Bonuses.Length - 1;

    /// <summary>
    /// On the last bonus this repeats its multiplier, because the index is capped, whereas the gold
    /// cost below becomes 0.
    /// </summary>
    public float GetNextBonusMultiplierAmount() => GetBonusBoosterMultiplierAtIndex(Progress.boosterBonusIndex + 1);

    public int GetNextBonusMultiplierGoldCost() => Bonuses.ElementAtOrDefault(Progress.boosterBonusIndex + 1)?.coinCost ?? 0;

    /// <summary>
    /// An index past the end yields the last multiplier; a negative index or an empty list yields
    /// 0.
    /// </summary>
    public float GetBonusBoosterMultiplierAtIndex(int index) =>
        Bonuses.ElementAtOrDefault(Math.Min(index, Bonuses.Length - 1))?.multiplier ?? 0;

    public int GetPreviousBonusBoosterIndex() => Progress.previousBoosterBonusIndex;

    /// <summary>
    /// Both indexes move together here, so a bonus counts as lost only when expiry clears the
    /// current one alone. Without bonuses the cap is -1, which means none.
    /// </summary>
    public void SetCurrentBonusBoosterIndex(int index) =>
        Change(progress => progress.boosterBonusIndex = progress.previousBoosterBonusIndex = Math.Min(index, Bonuses.Length - 1));

    public void PurchasedBonusBoosterMultiplier() => SetCurrentBonusBoosterIndex(Progress.boosterBonusIndex + 1);

    /// <summary>Spends the gold for the next bonus multiplier, if the player has it.</summary>
    public bool TryPayForBonusMultiplier() =>
        TrySpend(GetNextBonusMultiplierGoldCost(), BonusProduct, MultiplierText.Figure(GetNextBonusMultiplierAmount()));

    public void SaveStartOfLevelBonusMultiplier() =>
        (_didBonusExpireInLevel, Progress.levelStartBonusBoosterIndex) = (false, Progress.boosterBonusIndex);

    /// <summary>
    /// Once set, the flag stays until the next level start. The right side is evaluated even then,
    /// so an expired bonus is still cleared.
    /// </summary>
    public void CheckBonusMultiplierExpired() =>
        _didBonusExpireInLevel |= !IsRVBoosterActive() && Progress.levelStartBonusBoosterIndex >= 0;

    /// <summary>False again once the player has answered the warning.</summary>
    public bool DidBonusMultiplierExpireInLevel() => _didBonusExpireInLevel && HasLostBonusMultiplier();

    /// <summary>Whether the player has lost a bonus multiplier and has neither bought it back nor let it go.</summary>
    public bool HasLostBonusMultiplier() => GetPreviousBonusBoosterIndex() >= 0 && Progress.boosterBonusIndex < 0;

    public void ShowBonusBoosterMultiplierTimeoutWarningPopup(Action? onPopupClose = null)
    {
        // With nothing lost, no popup opens and onPopupClose is not called.
        if (HasLostBonusMultiplier())
            Controllers.PopupController.ShowSeasonalEventMultiplierTimeoutWarningPopup(
                new(GetPreviousBonusBoosterIndex(), null, onPopupClose));
    }

    private static bool TrySpend(int gold, string product, string productType)
    {
        // Having exactly the price is enough, and a refusal takes no gold.
        if (User.GetGold() < gold)
            return false;

        User.ConsumeGold(gold, product, productType, product, product);
        return true;
    }

    private void ResetVideoCountOnNewDay()
    {
        int today = Controllers.TimeController.DateTimeToTimeStamp(Controllers.TimeController.GetServerLocalDateTime().Date);
        // Compares the start of the local day with the stored one, so the count is reset once a
        // day and not when the date moves back.
        if (Progress.currentBoosterDate >= today)
            return;

        Change(progress => (progress.currentBoosterDate, progress.rvBoosterActivations) = (today, 0));
        // Raised after the change, so listeners read a count of 0.
        OnBoosterReset.SafeInvoke();
    }
}
