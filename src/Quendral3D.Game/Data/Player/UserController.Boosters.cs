/*
 * Tracks how many boosters of each kind the player holds and has used. Each change goes into two
 * lists, the current amounts and the delta that waits for the next sync, and is then stored. Gains
 * and spends share IncreasePowerUpAmount, a spend being a negative gain. EntryFor adds a kind to a
 * list when it is first touched, so a missing entry is normal.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    private const int StartingPowerUpAmount = 3;

    public List<PowerUpDTO> GetPowerUpList() => _user.PowerUpList;
    public void SetPowerUpList(List<PowerUpDTO> value) => Store(ref _user.PowerUpList, value, flag: SyncFlagEnum.PowerUp);

    public void IncreasePowerUpAmount(PowerUpTypes type, int amount)
    {
        // A kind that the record has never listed counts as holding its starting stock.
        if (!_user.PowerUpList.Exists(entry => entry.powerUpType == type))
            amount += StartingPowerUpAmount;

        // Must follow the check above: EntryFor appends a missing kind, after which it would look
        // as if it had been listed all along.
        var stock = _user.PowerUpList.EntryFor(type);
        stock.powerUpAmount = Math.Max(0, stock.powerUpAmount + amount);
        // Uses the amount with any starting stock included, so the backend hears of that too: 2
        // gained of an unlisted kind give a stock of 5 and a delta of 5. It comes before the save
        // so that one save holds both.
        IncreasePowerUpDeltaAmount(type, amount);
        // The entry was changed in place; handing the same list back is what stores it and raises
        // the PowerUp flag.
        SetPowerUpList(_user.PowerUpList);
    }

    public void DecreasePowerUpAmount(PowerUpTypes type, int amount) => IncreasePowerUpAmount(type, -amount);

    [Named]
    public List<PowerUpDTO> GetPowerUpListDelta() => _user.PowerUpListDelta;
    public void SetPowerUpListDelta(List<PowerUpDTO> value) => _user.PowerUpListDelta = value;
    /// <summary>
    /// Nets out gains and spends, so 3 gained and 1 used leave 2, and it may go negative. It does
    /// not save; the caller does.
    /// </summary>
    public void IncreasePowerUpDeltaAmount(PowerUpTypes type, int amount) => _user.PowerUpListDelta.EntryFor(type).powerUpAmount += amount;
    [Named]
    public void DecreasePowerUpDeltaAmount(PowerUpTypes type, int amount) => IncreasePowerUpDeltaAmount(type, -amount);

    [Named]
    public List<PowerUpUsageDTO> GetPowerUpUsageList() => _user.PowerUpUsageList;
    public void SetPowerUpUsageList(List<PowerUpUsageDTO> value) => Store(ref _user.PowerUpUsageList, value);

    /// <summary>
    /// Unlike the stock, usage has no starting amount and no floor at 0.
    /// </summary>
    public void IncreasePowerUpUsageAmount(PowerUpTypes type, int amount)
    {
        _user.PowerUpUsageList.EntryFor(type).powerUpUsageAmount += amount;
        IncreasePowerUpUsageDeltaAmount(type, amount);
        SetPowerUpUsageList(_user.PowerUpUsageList);
    }

    [Named]
    public List<PowerUpUsageDTO> GetPowerUpUsageListDelta() => _user.PowerUpUsageListDelta;
    public void SetPowerUpUsageListDelta(List<PowerUpUsageDTO> value) => _user.PowerUpUsageListDelta = value;
    public void IncreasePowerUpUsageDeltaAmount(PowerUpTypes type, int amount) =>
        _user.PowerUpUsageListDelta.EntryFor(type).powerUpUsageAmount += amount;

    public List<PowerUpTypes> GetLastSelectedPreLevelPowerUps() => _user.LastSelectedPreLevelPowerUps;
    public void SetLastSelectedPreLevelPowerUps(List<PowerUpTypes> value) => Store(ref _user.LastSelectedPreLevelPowerUps, value);

    [Named]
    public int GetUseBoosterTotalCount() => _user.UseBoosterTotalCount;
    public void SetUseBoosterTotalCount(int value) => Store(ref _user.UseBoosterTotalCount, value);

    public void IncreaseUseBoosterTotalCount()
    {
        // Raised first, so that both reports carry the new total.
        SetUseBoosterTotalCount(_user.UseBoosterTotalCount + 1);
        Controllers.AnalyticsController.SendUseBoosterTotalCount(_user.UseBoosterTotalCount);
        Controllers.AnalyticsController.SendUseBoosterWithinD7TotalCount(_user.UseBoosterTotalCount);
    }
}
