namespace Quendral3D.Game.LevelFlow;

/// <summary>The rules of boosters: when each unlocks, and how one is asked for, spent and bought.</summary>
public sealed class PowerUpController : Node
{
    /// <summary>Boosters in a pack that is bought for gold.</summary>
    public const int PackSize = 3;

    private const string Booster = "booster";

    /// <summary>The player asks for a booster; whoever applies it calls <see cref="UsePowerUp"/> once it has taken effect.</summary>
    public event Action<PowerUpTypes>? PowerUpPrepared;

    public event Action<PowerUpTypes>? PowerUpUsed;

    public event Action<PowerUpTypes>? PowerUpBought;

    private static UserController User => Controllers.UserController;

    /// <summary>The player's entry for a booster, made if it is missing. Do not keep it: a sync replaces the entries.</summary>
    public PowerUpDTO GetAppropriatePowerUpDataFromType(PowerUpTypes type)
    {
        if (Find() is { } stock)
            return stock;

        Outside.CrashReports.Log($"Power Up -> {type} is null for user -> {User.GetUserId()}");
        User.IncreasePowerUpAmount(type, 0);
        return Find()!;

        PowerUpDTO? Find() => User.GetPowerUpList().Find(entry => entry.powerUpType == type);
    }

    public int GetStock(PowerUpTypes type) => GetAppropriatePowerUpDataFromType(type).powerUpAmount;

    public PowerUpConfig? GetAppropriatePowerUpConfigFromType(PowerUpTypes type) =>
        PowerUpConfig.All.FirstOrDefault(config => config.PowerUpType == type);

    public int GetPowerUpRequiredLevelToOpen(PowerUpTypes type) => type switch
    {
        PowerUpTypes.Hint => Controllers.ConfigController.HintBoostUnlockLevel,
        PowerUpTypes.Shuffle => Controllers.ConfigController.ShuffleBoostUnlockLevel,
        PowerUpTypes.Magnet => Controllers.ConfigController.MagnetBoosUnlockLevel,
        PowerUpTypes.ExtraTime => Controllers.ConfigController.TimeBoostUnlockLevel,
        _ => 0,
    };

    public bool IsUnlocked(PowerUpTypes type) => User.GetUserLevel() >= GetPowerUpRequiredLevelToOpen(type);

    public List<PowerUpTypes> GetUnlockedPowerUpTypesList() =>
        [.. PowerUpConfig.All.Select(config => config.PowerUpType).Where(IsUnlocked)];

    public void PreparePowerUp(PowerUpTypes type) => PowerUpPrepared?.Invoke(type);

    public void UsePowerUp(PowerUpTypes type)
    {
        User.DecreasePowerUpAmount(GetAppropriatePowerUpDataFromType(type).powerUpType, 1);
        User.IncreasePowerUpUsageAmount(type, 1);
        Controllers.StreakEventController.PlayerUsedPowerUp(type);
        PowerUpUsed?.Invoke(type);
        User.IncreaseUseBoosterTotalCount();
        ReportUse(type);
    }

    /// <summary>Buys a pack for gold; false, and nothing changes, when the player has too little.</summary>
    public bool BuyPowerUp(PowerUpTypes type)
    {
        if (GetAppropriatePowerUpConfigFromType(type) is not { } config || User.GetGold() < config.PowerUpRequiredGoldAmount)
            return false;

        User.ConsumeGold(config.PowerUpRequiredGoldAmount, type.ToString(), Booster, Booster, type.ToString());
        BuyPowerUpWithoutGold(type, PackSize);
        return true;
    }

    public void BuyPowerUpWithoutGold(PowerUpTypes type, int amount)
    {
        User.IncreasePowerUpAmount(GetAppropriatePowerUpDataFromType(type).powerUpType, amount);
        PowerUpBought?.Invoke(type);
    }

    /// <summary>Whether a booster is chosen to act at the start of each level.</summary>
    public bool IsSelected(PowerUpTypes type) => User.GetLastSelectedPreLevelPowerUps().Contains(type);

    public void SetSelected(PowerUpTypes type, bool isSelected)
    {
        var selection = User.GetLastSelectedPreLevelPowerUps().FindAll(selected => selected != type);
        if (isSelected)
            selection.Add(type);
        User.SetLastSelectedPreLevelPowerUps(selection);
    }

    public void DeselectIfOutOfStock(PowerUpTypes type)
    {
        if (IsSelected(type) && GetStock(type) <= 0)
            SetSelected(type, false);
    }

    private static void ReportUse(PowerUpTypes type)
    {
        int level = User.GetUserLevel();
        var mission = new Dictionary<string, object?>
        {
            ["missionName"] = $"Level_{level}",
            ["missionId"] = level,
            ["missionType"] = "level",
            ["missionAttempt"] = Prefs.GetInt("currentLevelAttempts"),
            ["user_level"] = $"{level}",
            ["user_global_mission"] = Prefs.GetString("lastMissions"),
        };
        var spent = new Product().AddItem(type.ToString(), Booster, 1);
        Controllers.AnalyticsController.Transaction(new Product(), spent, type.ToString(), Booster, Booster, "USE", mission);
    }
}
