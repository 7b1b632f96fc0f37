namespace Quendral3D.Game.Data;

/// <summary>Values that last for one run of the game and are never saved.</summary>
public sealed class SessionDataController : Node
{
    private const string ZeroedAdId = "00000000-0000-0000-0000-000000000000";

    private int _lastQuestStars;
    private int _lastTournamentStars;

    /// <summary>The stars that the last level counted for the quests. Reading sets it back to 0.</summary>
    public int LastQuestStarCollectAmount
    {
        get => TakeOnce(ref _lastQuestStars);
        set => _lastQuestStars = value;
    }

    /// <summary>The stars that the last level counted for the tournament. Reading sets it back to 0.</summary>
    public int LastTournamentStarCollectAmount
    {
        get => TakeOnce(ref _lastTournamentStars);
        set => _lastTournamentStars = value;
    }

    public LevelController.LevelType LevelType { get; set; }
    [Named]
    public int MapSelectedLevel { get; set; } = 1;
    public int MainMenuShowAmount { get; set; }
    public int GamePlayAmount { get; set; }
    public bool ShouldLeaderboardNicknamePopupShow { get; set; } = true;
    public bool ShouldTournamentNicknamePopupShow { get; set; } = true;
    [Named]
    public bool ShouldGuildNicknamePopupShow { get; set; } = true;
    public bool ShouldReturnMainMenuForChest { get; set; }
    [Named]
    public bool ShouldCrownRushWarningShow { get; set; }
    public CrownRushTiers CurrentCrownRushTier { get; set; }

    /// <summary>As the platform answered; empty until then, and when it has none.</summary>
    public string AdvertisingIdentifier { get; set; } = "";

    /// <summary>The advertising identifier if it tells this device from others, else null.</summary>
    public string? ValidAdvertisingIdentifier => IsAdIdInvalid(AdvertisingIdentifier) ? null : AdvertisingIdentifier;

    /// <summary>The one listener to <see cref="GetAdvertisingIdentifier"/>; gets whether it succeeded, and the identifier.</summary>
    public Action<bool, string>? OnGetAdvertisingIdentifier { get; set; }

    public bool IsAdIdInvalid(string? identifier) => identifier is null or "" or ZeroedAdId;

    /// <summary>Asks the platform for the advertising identifier, which arrives in a later frame.</summary>
    public void GetAdvertisingIdentifier()
    {
        if (!Outside.AdvertisingId.Request(OnAdvertisingIdAnswer))
            OnAdvertisingIdUnavailable("IDFA could not request!");
    }

    protected override void OnStart() => GetAdvertisingIdentifier();

    private static int TakeOnce(ref int amount)
    {
        int taken = amount;
        amount = 0;
        return taken;
    }

    private static void LogSupport(string message) =>
        Controllers.SupportLogController.Log(message, typeof(SessionDataController), SupportLogType.INFO);

    private void OnAdvertisingIdAnswer(string identifier, string? error)
    {
        if (error is not null)
        {
            OnAdvertisingIdUnavailable($"IDFA could not be fetched -> {error}");
            return;
        }

        string message = $"IDFA fetched -> {DeviceIds.ForLog(identifier)}";
        Log.Info(message);
        LogSupport(message);
        AdvertisingIdentifier = identifier;
        OnGetAdvertisingIdentifier?.Invoke(true, identifier);
    }

    private void OnAdvertisingIdUnavailable(string message)
    {
        Log.Warning(message);
        LogSupport(message);
        AdvertisingIdentifier = "";
        OnGetAdvertisingIdentifier?.Invoke(false, "");
    }
}
