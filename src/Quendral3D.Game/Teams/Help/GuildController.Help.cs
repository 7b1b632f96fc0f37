/*
 * Sends the three team help requests to the backend: asking for lives, giving one and claiming a
 * premium pass gift. Each answer first updates the player's stored counts and wait times, and only
 * then are callbacks and events raised, because their listeners read those values to show waits
 * and countdowns. Waits are stored as absolute server timestamps and turned back into remaining
 * seconds when asked for.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildController
{
    public event Action? OnGuildRequestHelp;

    /// <summary>The answer to a give: its code, the receiver's id and, with OK, the life.</summary>
    public event Action<ReturnCodes, string, WaitingHelpDTO?>? OnGuildHelpSend;

    /// <summary>The answer to a claim: its code and the buyer's id.</summary>
    public event Action<ReturnCodes, string>? OnGuildBattlePassHelpClaim;

    public int GetRemainingTimestampToNextRequestGuildHelp() => SecondsUntil(Player.GetGuildHelpNextRequestTimestamp());

    public int GetRemainingTimestampToNextGuildResetSendHelp() => SecondsUntil(Player.GetGuildSendHelpNextResetTimestamp());

    public int GetRemainingTimestampToNextGuildResetClaimBattlePassHelp() =>
        SecondsUntil(Player.GetGuildClaimBattlePassHelpNextResetTimestamp());

    /// <summary>
    /// The exact comparison with 0 works because SecondsUntil never goes below it.
    /// </summary>
    public bool IsRequestGuildHelpAvailable() => GetRemainingTimestampToNextRequestGuildHelp() == 0;

    /// <summary>Asks the team for lives. While the last request is too recent it does nothing, and does not call back.</summary>
    public void RequestGuildHelp(Action<ReturnCodes>? onRequestGuildHelp)
    {
        if (!IsRequestGuildHelpAvailable())
            return;

        Network.RequestGuildHelpRequest(answer =>
        {
            LogAnswer("OnRequestGuildHelpRequestComplete", answer);
            if (answer.IsOk)
            {
                Controllers.AnalyticsController.Social("request_lives");
                // On success the wait has the fixed length from GuildRules; when a request is
                // already running, the backend's remaining seconds are used. Other failures leave
                // the stored wait alone.
                WaitForHelp(Controllers.TimeController.AddMinutesToCurrentTimestamp(GuildRules.HelpRequestMinutes));
            }
            else if (answer.Code == ReturnCodes.AlreadyRequestHelp)
            {
                WaitForHelp(SecondsFromNow(answer.guildHelpRemainingRequestTimestamp));
            }

            // The caller's own callback runs before the event, and both run on success and on
            // failure.
            onRequestGuildHelp?.Invoke(answer.Code);
            OnGuildRequestHelp?.Invoke();
        });
    }

    public void SendGuildHelp(string requestUserId, int remainingHelpCount) =>
        Network.SendGuildHelpRequest(requestUserId, remainingHelpCount, answer =>
        {
            LogAnswer("OnSendGuildHelpRequestComplete", answer, VeskLogLevels.Log);
            if (answer.Code == ReturnCodes.AlreadySendHelpLimitMaxed)
                Player.SetGuildSendHelpNextResetTimestamp(SecondsFromNow(answer.guildSendHelpRemainingResetTimestamp));
            Player.SetGuildSendHelpCount(answer.guildSendHelpCount);
            OnGuildHelpSend?.Invoke(answer.Code, requestUserId, IfOk(answer)?.waitingHelp);
            if (answer.IsOk)
            {
                var life = new Product().AddItem("heart", "heart", 1);
                Controllers.AnalyticsController.GiftSent(nameof(LifeEarnTypes.GuildHelpRequest), life, requestUserId);
            }
        });

    public void ClaimGuildBattlePassHelp(string sendUserId) =>
        Network.ClaimGuildBattlePassHelpRequest(sendUserId, answer =>
        {
            LogAnswer("OnClaimGuildBattlePassHelp", answer, VeskLogLevels.Log);
            bool isLimitReached = answer.Code == ReturnCodes.AlreadyClaimBattlePassHelpLimitMaxed;
            if (isLimitReached)
            {
                int resets = SecondsFromNow(answer.guildClaimBattlePassHelpRemainingResetTimestamp);
                Player.SetGuildClaimBattlePassHelpNextResetTimestamp(resets);
            }

            // The count is taken over only from an answer that is OK or reports the limit; after
            // another failure the stored count stays.
            if (isLimitReached || answer.IsOk)
                Player.SetGuildClaimBattlePassHelpCount(answer.guildClaimBattlePassHelpCount);
            OnGuildBattlePassHelpClaim?.Invoke(answer.Code, sendUserId);
        });

    /// <summary>
    /// Turns a duration from the backend into a point in server time: 60 seconds at 1000 becomes
    /// 1060.
    /// </summary>
    private static int SecondsFromNow(int seconds) => Controllers.TimeController.GetServerUTCTimestamp() + seconds;

    /// <summary>
    /// The reverse, cut off at 0: a timestamp of 1060 gives 60 at 1000, and 0 from 1060 on.
    /// </summary>
    private static int SecondsUntil(int timestamp) => Math.Max(0, timestamp - Controllers.TimeController.GetServerUTCTimestamp());

    private static void WaitForHelp(int nextRequestTimestamp)
    {
        Player.SetIsWaitingHelp(true);
        Player.SetGuildHelpNextRequestTimestamp(nextRequestTimestamp);
    }
}
