/*
 * Answers every seasonal question here as if no event were running, without keeping any state.
 * Multipliers and match scores are 1, other amounts are 0, and icons, tags and rewards are null,
 * so callers need fallbacks of their own.
 */
namespace Quendral3D.Game.Events;

public sealed partial class SeasonalEventController
{
    public float GetCurrentRVBoosterMult() => 1;

    public bool IsEventActive() => false;

    public List<PairMatchTags>? GetEventTags() => null;

    public int GetMatchScore() => 1;

    public bool ShowFloater() => false;

    public Sprite? GetEventIcon() => null;

    public int GetMatchScoreReq(int index) => 0;

    public SeasonalEventReward? GetReward(int index) => null;

    /// <summary>
    /// Keeps the requested product type but gives it no contents.
    /// </summary>
    public SeasonalEventIAPBundleDTO GetSeasonalEventBundleInfo(ProductTypes type) => new(type, 0, 0, 0);

    public string? GetCurrentEventID() => null;

    public int GetBaseMatchScore() => 1;

    public float GetTotalMatchMultiplier() => 1;

    public bool IsRVBoosterActive() => false;

    public bool IsIAPMultiplierPurchased() => false;

    public void SaveStartOfLevelBonusMultiplier() { }

    public void CheckBonusMultiplierExpired() { }

    /// <summary>
    /// Empty accessors discard the handlers, so subscribing is allowed but nothing is ever raised.
    /// </summary>
    public event Action? OnAvailabilityUpdated { add { } remove { } }

    public bool bonusMultiplierExpiredInLevel => false;

    public SeasonalEventConfig.SeasonalEventType GetEventType() => default;

    public void ShowBonusBoosterMultiplierTimeoutWarningPopup() { }

    public void TryShowIAPMultiplierPopup(bool forceShow) { }

    public bool HasCompletedEventRewards() => true;

    public string GetMatchesName() => "";

    public Sprite? GetEventBackgroundSprite() => null;

    /// <summary>
    /// Puts the unlock beyond any level a player can reach.
    /// </summary>
    public int GetUnlockLevel() => int.MaxValue;
}
