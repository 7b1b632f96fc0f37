namespace Quendral3D.Game.Data;

// Claiming a step of the ladder is the event's own deed, which pays it as the event pays its other prizes.
public sealed partial class UserController
{
    /// <summary>Grants a step of the ladder, unless it has been claimed before.</summary>
    public void OnClaimSeasonalEventReward(int index, bool doubleReward)
    {
        var progress = GetSeasonalEventProgress();
        if (progress.seasonalEventClaimedRewardIndexes.Contains(index))
            return;
        if (Controllers.SeasonalEventController.GetReward(index) is not { } reward)
            return;

        Controllers.RewardController.ClaimSeasonalEventReward("tier" + progress.eventID, reward, doubleReward);
        progress.seasonalEventClaimedRewardIndexes.Add(index);
        Commit(flush: true, flag: SyncFlagEnum.SeasonalEvent);
    }
}
