/*
 * Connects the menu to what happens elsewhere while it is open. RegisterEvents subscribes the
 * handlers, which refresh the rails, check names, and carry prizes into the top bars. A claim runs
 * in two steps that share a field: its start creates a hold on the bars, and its success collects
 * into that hold or releases it. When a live event finishes, the next one is asked for once after
 * a delay, and its arrival makes the next request possible.
 */
namespace Quendral3D.Game.Menu;

public sealed partial class MenuSceneController
{
    private const float NextEventRequestSeconds = 4;
    private const float AutomaticSignInSeconds = 2;

    /// <summary>
    /// Set when a follow-up request is scheduled and cleared when an event arrives, so repeated
    /// finishes in between ask only once.
    /// </summary>
    private bool _isGuildActiveEventRequestedAfterFinish;
    private bool _isBattlePassEventRequestedAfterFinish;
    /// <summary>
    /// Null until a claim has started; each new claim replaces the last hold.
    /// </summary>
    private MenuBarHold? _dailyRewardBars;
    private MenuBarHold? _wheelBars;

    private static void CheckSELeaderboardRewards() => Controllers.SELeaderboardController.CheckForLeaderboardRewards();

    private static void OnInvalidName(ProfanityCheckInfoDTO verdict)
    {
        // Only a name that the check had to clean is acted on.
        if (!verdict.wasCleaned)
            return;

        // Logged before the reset, while the rejected name can still be read.
        Log.Info($"Nickname: {User.GetNickname()} is invalid ");
        User.SetDefaultNickname();
        Popups.ShowNameInvalidPopup(NameInvalidTypes.Nickname, null, null);
    }

    /// <summary>
    /// The team's name is not changed here; the popup gets the guild's data instead.
    /// </summary>
    private static void OnInvalidGuildName(ProfanityCheckInfoDTO verdict, GuildInfoDTO guildInfo)
    {
        if (verdict.wasCleaned)
            Popups.ShowNameInvalidPopup(NameInvalidTypes.Team, guildInfo, null);
    }

    /// <summary>
    /// Each pair adds and removes the same named method. A lambda written out twice would make two
    /// different delegates, and the removal would then miss.
    /// </summary>
    private void RegisterEvents()
    {
        Subscribe(() => User.OnTokenReceived += OnTokenReceived, () => User.OnTokenReceived -= OnTokenReceived);
        Subscribe(
            () => Controllers.SyncController.OnSyncSuccess += OnSyncSuccess,
            () => Controllers.SyncController.OnSyncSuccess -= OnSyncSuccess);
        Subscribe(
            () => Controllers.PurchaseController.OnPurchaseItemSucceed += OnPurchaseItemSucceed,
            () => Controllers.PurchaseController.OnPurchaseItemSucceed -= OnPurchaseItemSucceed);
        Subscribe(
            () => Controllers.DailyRewardController.OnDailyRewardClaimStart += OnDailyRewardClaimStart,
            () => Controllers.DailyRewardController.OnDailyRewardClaimStart -= OnDailyRewardClaimStart);
        Subscribe(
            () => Controllers.DailyRewardController.OnDailyRewardClaimSuccess += OnDailyRewardClaimSuccess,
            () => Controllers.DailyRewardController.OnDailyRewardClaimSuccess -= OnDailyRewardClaimSuccess);
        Subscribe(
            () => Controllers.BattlePassController.OnBattlePassEventReceived += OnBattlePassEventReceived,
            () => Controllers.BattlePassController.OnBattlePassEventReceived -= OnBattlePassEventReceived);
        Subscribe(
            () => Controllers.BattlePassController.OnBattlePassEventFinish += OnBattlePassEventFinish,
            () => Controllers.BattlePassController.OnBattlePassEventFinish -= OnBattlePassEventFinish);
        Subscribe(
            () => Controllers.WheelOfFortuneController.OnWheelOfFortuneRewardClaimStart += OnWheelOfFortuneRewardClaimStart,
            () => Controllers.WheelOfFortuneController.OnWheelOfFortuneRewardClaimStart -= OnWheelOfFortuneRewardClaimStart);
        Subscribe(
            () => Controllers.WheelOfFortuneController.OnWheelOfFortuneRewardClaimSuccess += OnWheelOfFortuneRewardClaimSuccess,
            () => Controllers.WheelOfFortuneController.OnWheelOfFortuneRewardClaimSuccess -= OnWheelOfFortuneRewardClaimSuccess);
        // Joining changes only the tournament bar, so the left rail alone is arranged again.
        Subscribe(
            () => Controllers.TournamentController.OnTournamentJoin += ArrangeLeftSideBars,
            () => Controllers.TournamentController.OnTournamentJoin -= ArrangeLeftSideBars);
        Subscribe(
            () => Controllers.GuildController.OnGuildActiveEventReceived += OnGuildActiveEventReceived,
            () => Controllers.GuildController.OnGuildActiveEventReceived -= OnGuildActiveEventReceived);
        Subscribe(
            () => Controllers.GuildStarChestController.OnGuildStarChestFinish += OnGuildEventFinish,
            () => Controllers.GuildStarChestController.OnGuildStarChestFinish -= OnGuildEventFinish);
        Subscribe(
            () => Controllers.GuildTournamentController.OnGuildTournamentFinish += OnGuildEventFinish,
            () => Controllers.GuildTournamentController.OnGuildTournamentFinish -= OnGuildEventFinish);
        // The rewards are checked on either signal, a synced time or a change in the seasonal
        // event's availability.
        Subscribe(
            () => Controllers.TimeController.OnTimeSynced += CheckSELeaderboardRewards,
            () => Controllers.TimeController.OnTimeSynced -= CheckSELeaderboardRewards);
        Subscribe(
            () => Controllers.SeasonalEventController.OnAvailabilityUpdated += CheckSELeaderboardRewards,
            () => Controllers.SeasonalEventController.OnAvailabilityUpdated -= CheckSELeaderboardRewards);
    }

    private void OnTokenReceived()
    {
        // Only the first token asks for the live events. The removal registered with Subscribe may
        // still run later, as removing an absent handler does nothing.
        User.OnTokenReceived -= OnTokenReceived;
        RequestLiveEvents();
    }

    private void OnSyncSuccess()
    {
        // The name checks and the sign-in follow the first successful sync only.
        Controllers.SyncController.OnSyncSuccess -= OnSyncSuccess;
        User.IsNicknameInvalid(OnInvalidName);
        User.IsGuildNameInvalid(OnInvalidGuildName);
        VeskCoroutineController.DoAfterGivenTime(AutomaticSignInSeconds, SignInAutomatically);
    }

    private void SignInAutomatically()
    {
        // Looked up after the delay, not before it. A missing manager or games controller gives
        // null, which fails the comparison with true and skips the sign-in.
        var games = ControllerManager.Instance?.GooglePlayGamesController;
        if (games?.ShouldConnectToGooglePlayGamesAutomatic() == true)
            games.ConnectToGooglePlayGames(true, LogOutcome);

        void LogOutcome(bool status) => _log.Log($"Connect To Google Play Games Automatic Completed. Status -> {status}");
    }

    /// <summary>
    /// Any purchase may have removed the ads, so the button is checked again whatever was bought.
    /// </summary>
    private void OnPurchaseItemSucceed(ProductTypes productType, StoreItem product, float priceInUsd, PurchaseReward rewards) =>
        ShowAppropriateButtons();

    private void OnDailyRewardClaimStart()
    {
        _dailyRewardBars = HoldForClaimingPopup();
        // Only the gold is held, as the success handler collects only gold into the bars.
        _dailyRewardBars.Hold(gold: true);
    }

    private void OnDailyRewardClaimSuccess(DailyReward? reward)
    {
        // A claim that brings no reward must still let the bars go, or they would stay held.
        if (reward is null)
        {
            _dailyRewardBars?.Release();
            return;
        }

        // Power-ups fly to the play button only under this test status; the gold below is
        // collected either way.
        if (Controllers.ConfigController.CollectPowerUpABStatus == 1)
        {
            scene.MenuUI.DisableAllCollectItemParents();
            scene.MenuUI.PlayButtonCollector.CollectPowerUpList(reward.PowerUpRewardList);
        }
        _dailyRewardBars?.Collect(reward.GoldRewardAmount);
    }

    private void OnWheelOfFortuneRewardClaimStart(WheelOfFortuneReward reward)
    {
        _wheelBars = HoldForClaimingPopup();
        // Holds just the bars that will receive something: 100 gold with 0 minutes of infinite
        // life holds the gold alone.
        _wheelBars.Hold(reward.GoldRewardAmount > 0, reward.InfiniteLifeRewardMinutes > 0);
    }

    private void OnWheelOfFortuneRewardClaimSuccess(WheelOfFortuneReward reward) =>
        _wheelBars?.Collect(reward.GoldRewardAmount, infiniteLifeMinutes: reward.InfiniteLifeRewardMinutes);

    /// <summary>
    /// A hold that belongs to the popup whose claim has just started, so that one closed before it hands its prize over lets
    /// the bars go.
    /// </summary>
    private MenuBarHold HoldForClaimingPopup() => new(Popups.GetCurrentActivePopup() ?? (Node)this);

    private void OnBattlePassEventReceived()
    {
        // A new event has arrived, so its own finish may ask for the one after it.
        _isBattlePassEventRequestedAfterFinish = false;
        ArrangeLeftSideBars();
    }

    private void OnBattlePassEventFinish() => RequestNextEventOnce(
        ref _isBattlePassEventRequestedAfterFinish, Controllers.BattlePassController.RequestBattlePassEventIfNecessary);

    private void OnGuildActiveEventReceived(GuildEventTypes eventType)
    {
        // No event leaves the flag set, so a further finish signal does not send another request.
        if (eventType == GuildEventTypes.None)
            return;

        _isGuildActiveEventRequestedAfterFinish = false;
        ArrangeRightSideBars();
    }

    private void OnGuildEventFinish()
    {
        // Arranged at once, so the rail need not wait for the delayed request.
        ArrangeRightSideBars();
        RequestNextEventOnce(ref _isGuildActiveEventRequestedAfterFinish, Controllers.GuildController.RequestActiveGuildEventIfNecessary);
    }

    private void RequestNextEventOnce(ref bool isRequested, Action request)
    {
        // The flag is set when the request is scheduled, not when it runs. Two finishes one second
        // apart therefore lead to a single request, four seconds after the first.
        if (!isRequested)
            After(NextEventRequestSeconds, request);
        isRequested = true;
    }
}
