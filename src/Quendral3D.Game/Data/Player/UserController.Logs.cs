/*
 * Writes the player's state to the support log and sends values to analytics. The three public
 * methods print different selections of the record and share LogPowerUps for the booster lines.
 * Warnings and errors go both to _logger and to the support log, while ordinary messages go to the
 * support log alone. Nothing here changes the record.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    private const string LogSeparator = " /// ";

    private readonly VeskLogController _logger = new(VeskLogLevels.Log, nameof(UserController));

    public void LogUserData()
    {
        LogSupport(
            $"UserId: {GetUserId()} /// FacebookId: {_user.FacebookId} /// Nickname: {_user.Nickname} /// Country: {_user.Country} /// " +
            $"Gold: {_user.Gold} /// Level: {_user.Level}\nUserDifficultyTier: {_user.UserDifficultyTier} /// " +
            $"RegisterDay: {_user.RegisterDay} /// PurchasedTotalGoldCount: {_user.PurchasedTotalGoldCount} /// " +
            $"TournamentStarAmount: {_user.TournamentStarAmount}");
        LogPowerUps("Power Up", _user.PowerUpList);
    }

    public void LogUserDataSimplify()
    {
        LogSupport($"Gold: {_user.Gold} /// Infinite Life: {_user.InfiniteLifeTimestamp}");
        LogPowerUps("Power Up", _user.PowerUpList);
    }

    public void LogDeltaVariables()
    {
        // Levels appear as a count: a delta holding levels 7, 8 and 9 prints 3.
        LogSupport($"Gold Delta: {_user.GoldDelta} /// Level Delta: {_user.LevelsDelta.Count}");
        LogPowerUps("Power Up Delta", _user.PowerUpListDelta);
    }

    /// <summary>
    /// Joins the entries into one message. An empty list still logs a message, with no text in it.
    /// </summary>
    private static void LogPowerUps(string label, List<PowerUpDTO> entries) =>
        LogSupport(string.Join(
            LogSeparator, entries.Select(entry => $"{label} Type: {entry.powerUpType} - {label} Amount: {entry.powerUpAmount}")));

    private static void LogSupport(string message, SupportLogType type = SupportLogType.INFO) =>
        Controllers.SupportLogController.Log(message, typeof(UserController), type);

    /// <summary>
    /// The support log gets a warning under its default type, INFO; only _logger marks it as a
    /// warning.
    /// </summary>
    private void LogWarning(string message)
    {
        _logger.Log(VeskLogLevels.Warning, message);
        LogSupport(message);
    }

    private void LogError(string message)
    {
        _logger.Log(VeskLogLevels.Error, message);
        LogSupport(message, SupportLogType.ERROR);
    }

    /// <summary>
    /// Sends the current level and gold again without a change to either; SetUserLevel and SetGold
    /// send them when they change.
    /// </summary>
    private void ReportLevelAndGold()
    {
        OrmelAnalytics.SetPlayerLevel(_user.Level);
        OrmelAnalytics.SetSoftCurrency(_user.Gold);
    }

    private void SetAnalyticsProperty(string name, int value)
    {
        // Without Firebase the value is dropped and not queued, so it is missing until the next
        // call.
        if (IsFirebaseAvailable)
            Outside.Analytics.SetUserProperty(name, $"{value}");
    }
}
