/*
 * Keeps one player's state in one seasonal event: matches, rewards, boosters, offers and score. It
 * is plain data that callers change field by field.
 */
namespace Quendral3D.Protocol;

/// <summary>A player's progress in one seasonal event; a bonus index of -1 means none.</summary>
public sealed class SeasonalEventProgressDTO
{
    public string eventID = "";
    public string eventConfigID = "";
    public int currentMatches;
    public int currentRewardIndex;
    public List<int> seasonalEventClaimedRewardIndexes = [];
    public bool infoPopupShown;
    public bool leaderboardRewardsClaimed;
    public int matchMultiplierEndTimestamp;
    public int matchMultiplierTier;
    public int matchPopupTimestamp;
    public int currentBoosterDate;
    public int boosterEndTimestamp;
    public int rvBoosterActivations;
    public int boosterActivations;
    /// <summary>
    /// Starts at -1 because 0 is a valid list index and would read as a bonus.
    /// </summary>
    public int boosterBonusIndex = -1;
    public int previousBoosterBonusIndex = -1;
    public int levelStartBonusBoosterIndex = -1;
    public int lastEndLevelIAPOfferShow;
    public int lastEndLevelRVOfferShow;
    public int eventDurationHours;
    public int leaderboardScore;

    /// <summary>
    /// Declared because the constructor below suppresses the implicit one, and new() without
    /// arguments needs it.
    /// </summary>
    public SeasonalEventProgressDTO()
    {
    }

    /// <summary>
    /// The field initializers run first, so the bonus indexes are already -1 here and the counters
    /// 0.
    /// </summary>
    public SeasonalEventProgressDTO(string eventID, string eventConfigID, int multiplierTier)
    {
        this.eventID = eventID;
        this.eventConfigID = eventConfigID;
        matchMultiplierTier = multiplierTier;
    }
}
