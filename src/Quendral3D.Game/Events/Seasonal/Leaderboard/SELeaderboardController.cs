namespace Quendral3D.Game.Events;

/// <summary>Ranks the player's seasonal score against targets that rise with time, and settles the rank when the event is over.</summary>
public sealed class SELeaderboardController
{
    private const int Unranked = 100;

    // A scene change drops the reward popup without an answer, so it counts as showing only within its scene.
    private Scene? _sceneOfRewardPopup;

    private static SeasonalEventController Seasonal => Controllers.SeasonalEventController;

    private static SeasonalEventProgressDTO Progress => Controllers.UserController.GetSeasonalEventProgress();

    private static IReadOnlyList<SELeaderboardTier> Tiers => Seasonal.GetLeaderboardTiers();

    /// <summary>The "Top N%" of a score at some hour of the event, between the percentages of the tiers around it.</summary>
    public static int PercentOf(int score, int hoursIntoEvent, IReadOnlyList<SELeaderboardTier> tiers)
    {
        if (tiers is not [{ targetRequirements: [_, ..] checkpoints }, ..])
            return Unranked;

        var (checkpoint, fraction) = Locate(hoursIntoEvent, checkpoints);
        float betterTarget = 0;
        foreach (var (index, tier) in tiers.Index())
        {
            var targets = tier.targetRequirements;
            float from = targets[checkpoint].leaderboardScore, to = targets[Math.Min(checkpoint + 1, targets.Count - 1)].leaderboardScore;
            float target = from + fraction * (to - from);
            if (target <= score)
                return index == 0
                    ? 1
                    : Between(tier.topPercent, tiers[index - 1].topPercent, Maths.InverseLerp(target, betterTarget, score));
            betterTarget = target;
        }

        return Unranked;
    }

    public int GetHoursIntoEvent()
    {
        long until = Math.Min(Seasonal.GetEventEndTimestamp(), Controllers.TimeController.GetServerUTCTimestamp());
        return (int)((until - Seasonal.GetEventStartTimestamp()) / TimeController.SecondsPerHour);
    }

    public int GetLeaderboardScore() => Progress.leaderboardScore;

    [Named]
    public SELeaderboardTier? GetLeaderboardTier(int tier) => Tiers.FirstOrDefault(entry => entry.tier == tier);

    public int GetLeaderboardTiersCount() => Tiers.Count;

    public int GetPercentToDisplay() => PercentOf(GetLeaderboardScore(), GetHoursIntoEvent(), Tiers);

    /// <summary>-1 while the player is below every tier.</summary>
    public int GetTierAchieved()
    {
        int percent = GetPercentToDisplay();
        return Tiers.FirstOrDefault(tier => tier.topPercent >= percent)?.tier ?? -1;
    }

    /// <summary>0 for a tier ahead of the player, 0.5 for the player's own and 1 for one left behind.</summary>
    public float GetProgressInTier(int tier)
    {
        int achieved = GetTierAchieved();
        return achieved < 0 || tier < achieved ? 0 : tier == achieved ? 0.5f : 1;
    }

    /// <summary>The tier in the event that the player's record belongs to, which need not be the current one.</summary>
    public SELeaderboardTier? GetFinalLeaderboardTier()
    {
        int hours = Progress.eventDurationHours;
        return hours <= 0
            ? null
            : Seasonal.GetEventConfigForID(Progress.eventConfigID)?.LeaderboardTiers.Where(IsReached).MinBy(tier => tier.tier);

        bool IsReached(SELeaderboardTier tier) =>
            tier.targetRequirements.FindLastIndex(target => target.hoursIntoEvent <= hours) is >= 0 and var last
            && GetLeaderboardScore() >= tier.targetRequirements[last].leaderboardScore;
    }

    public void CheckForLeaderboardRewards()
    {
        if (!Seasonal.HasEventLeaderboardRewards() || !Controllers.TimeController.IsSynced || _sceneOfRewardPopup == Scenes.Active)
            return;

        if (GetFinalLeaderboardTier() is not { reward: { } reward } tier)
        {
            Seasonal.OnLeaderboardRewardsClaimed(true, 0);
            return;
        }

        _sceneOfRewardPopup = Scenes.Active;
        Controllers.PopupController.ShowSeasonalEventRewardPopup(
            new SeasonalEventRewardPopupArgs(reward, tier, OnClaimedLeaderboardRewards));
    }

    public void OnClaimedLeaderboardRewards(bool success, int tier)
    {
        _sceneOfRewardPopup = null;
        if (Seasonal.HasEventLeaderboardRewards())
            Seasonal.OnLeaderboardRewardsClaimed(success, tier);
    }

    /// <summary>Grants a reward; one with stickers only after the backend has handed those out.</summary>
    public void ClaimLeaderboardReward(string eventId, SeasonalEventReward reward, Action<bool> callback)
    {
        List<string> stickerIds = [.. reward.Parts.Select(part => part.StickerID).Where(id => id.Length > 0)];
        if (stickerIds.Count == 0)
        {
            Grant(eventId, reward);
            callback(true);
            return;
        }

        Controllers.NetworkController.ClaimStickerRewardRequest(eventId, stickerIds, response =>
        {
            Controllers.SupportLogController.Log($"OnClaimStickerReward Code -> {response.Code}", typeof(SELeaderboardController));
            bool isClaimed = response.IsOk;
            if (isClaimed)
            {
                Controllers.UserController.SetUnMintedStickers(response.unmintedStickers);
                Grant(eventId, reward);
                Controllers.ProfileController.BuildStickerData();
            }

            callback(isClaimed);
        });
    }

    // Two claims can travel at once when the menu was reloaded between them, and the backend accepts both.
    private static void Grant(string eventId, SeasonalEventReward reward)
    {
        if (Progress.eventID == eventId && !Progress.leaderboardRewardsClaimed)
            Controllers.RewardController.ClaimSeasonalEventReward($"leaderboard{eventId}", reward, doubleReward: false);
    }

    /// <summary>The checkpoint that opens the stretch of time in which an hour lies, and how far into that stretch it is.</summary>
    private static (int Checkpoint, float Fraction) Locate(int hour, List<LeaderboardTargetRequirements> checkpoints)
    {
        int passed = Math.Min(checkpoints.FindLastIndex(checkpoint => checkpoint.hoursIntoEvent <= hour), checkpoints.Count - 2);
        return passed < 0
            ? (0, 1)
            : (passed, Maths.InverseLerp(checkpoints[passed].hoursIntoEvent, checkpoints[passed + 1].hoursIntoEvent, hour));
    }

    /// <summary>Never the better tier's own percentage, which would look as if that tier had been reached.</summary>
    private static int Between(int percent, int betterPercent, float fraction)
    {
        int shown = Maths.RoundToInt(fraction * (betterPercent - percent) + percent);
        return shown == betterPercent ? shown + 1 : shown;
    }
}
