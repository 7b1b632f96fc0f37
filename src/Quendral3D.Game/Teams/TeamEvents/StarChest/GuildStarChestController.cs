/*
 * Carries the star chest from its countdown to the granted reward. ClaimGuildStarChestReward asks
 * the backend and stores a won reward in Prefs before it calls back. The chest popup then hands
 * the reward to OnGuildStarChestRewardClaimCallback, which shows the reward popup, and opening
 * that chest grants the goods and deletes the stored copy. ShowUnopenedRewardPopup takes up a
 * reward left between those steps. The popups report back through the callbacks in their
 * arguments, which raise the events here.
 */
namespace Quendral3D.Game.Teams;

/// <summary>The chest that a team fills with its stars: the time left, the claim, and its three popups.</summary>
public sealed class GuildStarChestController : Node
{
    private readonly VeskLogController _log = new(VeskLogLevels.Log, nameof(GuildStarChestController));
    /// <summary>
    /// The menu button and the popup's countdown both ask through this one latch, so whichever
    /// comes first raises the finish event.
    /// </summary>
    private readonly FinishLatch _finish = new();

    public event Action? OnGuildStarChestFinish;
    [Named]
    public event Action<GuildStarChestReward>? OnGuildStarChestRewardClaim;
    [Named]
    public event Action? OnGuildStarChestPopupOpen;
    public event Action? OnGuildStarChestPopupClose;

    /// <summary>Raised before the reward is granted.</summary>
    public event Action<GuildStarChestReward>? OnGuildStarChestRewardChestOpen;

    [Named]
    public event Action? OnGuildStarChestRewardPopupOpen;
    public event Action? OnGuildStarChestRewardPopupClose;
    public event Action? OnGuildJoinStarChestJoinButtonClick;
    [Named]
    public event Action? OnGuildJoinStarChestPopupOpen;
    [Named]
    public event Action? OnGuildJoinStarChestPopupClose;

    /// <summary>A claimed chest that has not been granted yet; the backend hands it out only once.</summary>
    private const string UnopenedSetting = "UnopenedGuildStarChest";

    private static UserController User => Controllers.UserController;

    public bool IsGuildStarChestAvailable() => GetRemainingTimestampToGuildStarChestFinish() > 0;

    /// <summary>
    /// Measured on the server's clock and held at zero: an end of 1000 gives 10 at time 990, and 0
    /// rather than -5 at time 1005.
    /// </summary>
    public int GetRemainingTimestampToGuildStarChestFinish() =>
        Math.Max(0, User.GetGuildStarChestEndTimestamp() - Controllers.TimeController.GetServerUTCTimestamp());

    /// <summary>The first call that finds no time left raises <see cref="OnGuildStarChestFinish"/>.</summary>
    public bool IsGuildStarChestFinished() => _finish.IsFinished(GetRemainingTimestampToGuildStarChestFinish(), OnGuildStarChestFinish);

    /// <param name="onClaimGuildStarChestReward">Gets the code, the id of the claimed chest and what is in it.</param>
    public void ClaimGuildStarChestReward(Action<ReturnCodes, string?, GuildStarChestRewardDTO?> onClaimGuildStarChestReward)
    {
        if (!Controllers.GuildController.IsUserJoinedGuild())
        {
            // No request is sent, and the callback runs before this method returns.
            onClaimGuildStarChestReward(ReturnCodes.NotJoinedGuild, null, null);
            return;
        }

        Controllers.NetworkController.ClaimGuildStarChestRewardRequest(answer =>
        {
            _log.Log(VeskLogLevels.Warning, $"OnClaimGuildStarChestRewardComplete Code -> {answer.Code}");
            // An already claimed chest passes too, because that answer also brings the claimed id,
            // which has to be recorded below.
            if (answer.Code is not (ReturnCodes.OK or ReturnCodes.AlreadyClaimedGuildStarChestReward))
            {
                onClaimGuildStarChestReward(answer.Code, null, null);
                return;
            }

            User.SetGuildChestStarAmountDelta(0);
            // The popup compares this id with the chest it shows to tell whether the player has
            // claimed it, so it must be set before the callback.
            User.SetLastClaimedGuildStarChestId(answer.lastClaimedGuildStarChestId);
            // Stored before the callback, so the reward survives if the game ends before the
            // grant. An already claimed answer stores nothing, or a chest that was granted before
            // could be granted again.
            if (answer.IsOk && answer.guildStarChestReward is { } reward)
                Prefs.SetString(UnopenedSetting, Json.Write(GuildStarChestReward.From(reward)));
            onClaimGuildStarChestReward(answer.Code, answer.lastClaimedGuildStarChestId, answer.guildStarChestReward);
        });
    }

    /// <summary>
    /// The lambdas read the events when the popup opens or closes, so handlers added after this
    /// call are heard as well.
    /// </summary>
    public void ShowGuildStarChestPopup() => Controllers.PopupController.ShowGuildStarChestPopup(new(
        OnGuildStarChestRewardClaimCallback, () => OnGuildStarChestPopupOpen?.Invoke(), () => OnGuildStarChestPopupClose?.Invoke()));

    public void ShowGuildStarChestRewardPopup(GuildStarChestReward reward) => Controllers.PopupController.ShowGuildStarChestRewardPopup(new(
        reward, OnGuildStarChestRewardChestOpenCallback,
        () => OnGuildStarChestRewardPopupOpen?.Invoke(), () => OnGuildStarChestRewardPopupClose?.Invoke()));

    public void ShowGuildJoinStarChestPopup() => Controllers.PopupController.ShowGuildJoinStarChestPopup(new(
        () => OnGuildJoinStarChestJoinButtonClick?.Invoke(),
        () => OnGuildJoinStarChestPopupOpen?.Invoke(), () => OnGuildJoinStarChestPopupClose?.Invoke()));

    /// <summary>Shows again the reward popup of a chest that was claimed in a game that ended before it was granted.</summary>
    public bool ShowUnopenedRewardPopup()
    {
        if (!Json.TryRead(Prefs.GetString(UnopenedSetting), out GuildStarChestReward? reward))
            return false;

        // The stored copy stays until the chest is granted, so a game that ends here again loses
        // nothing.
        ShowGuildStarChestRewardPopup(reward);
        return true;
    }

    /// <summary>
    /// A stored chest belongs to the user who claimed it, so it goes when that user is cleared and
    /// is not granted to the next one.
    /// </summary>
    protected override void OnCreate() => User.OnUserCleared += () => Prefs.Delete(UnopenedSetting);

    private void OnGuildStarChestRewardClaimCallback(GuildStarChestReward reward)
    {
        // The reward popup is requested before the claim is announced, so handlers of the event
        // run after that request.
        ShowGuildStarChestRewardPopup(reward);
        OnGuildStarChestRewardClaim?.Invoke(reward);
    }

    /// <summary>
    /// The grant and the removal of the stored copy belong in one save: a copy that outlived the
    /// grant would be paid again, and one removed too early would be lost.
    /// </summary>
    private void OnGuildStarChestRewardChestOpenCallback(GuildStarChestReward reward) => Prefs.SaveTogether(() =>
    {
        // Must come before the grant, since the menu button holds the gold and life bars on this
        // event and the amounts change in the next step.
        OnGuildStarChestRewardChestOpen?.Invoke(reward);
        Controllers.RewardController.ClaimGuildStarChestReward(reward);
        Prefs.Delete(UnopenedSetting);
    });
}
