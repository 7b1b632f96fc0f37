namespace Quendral3D.Game.Events;

/// <summary>The schedule and tuning of the seasonal event; times are in seconds.</summary>
public sealed class SeasonalEventDTO
{
    /// <summary>Names this run of the event: a new id starts new progress, and an empty one means no event.</summary>
    public string eventID = "";

    /// <summary>Names the look, reward ladder and leaderboard that the event uses.</summary>
    public string eventConfigID = "";

    public int unlockLevel = 5;
    public int startTimestamp;
    public int endTimestamp;

    /// <summary>Scales ladder requirements of 10 and more; 0 leaves them as they are.</summary>
    public float requirementMult;

    public bool showFloater;
    public int baseScore;
    public float boosterMult;
    public float iapMult;
    public int boosterMaxTime;
    public int boosterRVMaxTime;
    public int boosterRVLimit;
    public int boosterCoinCost;
    public int boosterDuration;
    public int endLevelIAPOfferScoreThreshold;
    public int endLevelIAPOfferCooldown;
    public int endLevelRVOfferScoreThreshold;
    public int endLevelRVOfferCooldown;
    public int spenderIAPOfferCooldown;
    public int nonSpenderIAPOfferCooldown;
    public bool useRV;

    /// <summary>Lowest first.</summary>
    public BonusMultiplier[] bonusMultipliers = [];
}
