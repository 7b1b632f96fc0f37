/*
 * Gives ClaimSeasonalEventReward an empty body that grants and reports nothing.
 */
namespace Quendral3D.Game.Store;

public sealed partial class RewardController
{
    public void ClaimSeasonalEventReward(string eventID, SeasonalEventReward eventReward, bool doubleReward) { }
}
