namespace Quendral3D.Game.Events;

public sealed partial class SeasonalEventController
{
    public int GetMatchScoreReq(int index) => 0;

    public SeasonalEventReward? GetReward(int index) => null;
}
