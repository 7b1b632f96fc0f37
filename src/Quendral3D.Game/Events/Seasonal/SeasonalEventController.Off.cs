namespace Quendral3D.Game.Events;

public sealed partial class SeasonalEventController
{
    public float GetCurrentRVBoosterMult() => 1;

    public int GetMatchScoreReq(int index) => 0;

    public SeasonalEventReward? GetReward(int index) => null;

    public SeasonalEventIAPBundleDTO GetSeasonalEventBundleInfo(ProductTypes type) => new(type, 0, 0, 0);
}
