namespace Quendral3D.Game.Events;

/// <summary>What a won level scored for the seasonal event, and which boosts it started with.</summary>
public sealed class SeasonalEventPopupArgs(
    bool startedWithRVBoostActive,
    bool startedWithIAPBoostActive,
    int seasonalEventScore,
    int seasonalEventBaseScore,
    Action? onPopupOpen,
    Action? onPopupClose) : PopupArgs(onPopupOpen, onPopupClose)
{
    public bool StartedWithRVBoostActive { get; } = startedWithRVBoostActive;

    public bool StartedWithIAPBoostActive { get; } = startedWithIAPBoostActive;

    public int SeasonalEventScore { get; } = seasonalEventScore;

    public int SeasonalEventBaseScore { get; } = seasonalEventBaseScore;
}
