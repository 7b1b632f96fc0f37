/*
 * Decides which popups come up by themselves when the menu opens. ArrangeMenuScene calls
 * ShowAppropriatePopup once the bars are laid out. A popup about rewards may claim the visit and
 * end the method; otherwise a run of independent checks follows, and ShowMostUrgentPopup, called
 * among them, takes at most one branch of a ranked chain. No field is kept here: the answers come
 * from the event and offer controllers and from marks on the user.
 */
namespace Quendral3D.Game.Menu;

public sealed partial class MenuSceneController
{
    /// <summary>Queues the popups that come up unasked. The order matters: some of them decline while another is on screen.</summary>
    private static void ShowAppropriatePopup()
    {
        // The chest is asked only when no event rewards were checked out. Either one returning
        // true skips all the rest, including the write to the tutorial mark, so those checks wait
        // for a later visit.
        if (ShowCheckedOutEventRewards() || Controllers.GuildStarChestController.ShowUnopenedRewardPopup())
            return;

        if (Controllers.SpecialOfferController.ShouldShowSpecialOfferPopupAutomatic())
            Controllers.SpecialOfferController.ShowFlashSalePopup();
        CheckSELeaderboardRewards();
        ShowMostUrgentPopup();
        if (Controllers.SeasonalEventController.IsEventActive())
            Controllers.SeasonalEventController.TryShowIAPMultiplierPopup(forceShow: false);

        // The introduction marks itself seen when it shows, so a scene switch that drops it from the queue leaves it due.
        if (Controllers.SkipItsController.ShouldShowSkipItsTutorialPopup())
            Popups.ShowSkipItsTutorialPopup();
        else
            User.SetSkipItsTutorialSeen(true);

        // These two checks are separate ifs, not a chain, so both starters can be asked for in one
        // visit, the streak event's first.
        if (Controllers.StreakEventController.ShouldShowStreakEventStarterPopup())
            Popups.ShowStreakEventStartPopup();
        if (Controllers.ItemCollectEventController.ShouldShowEventStarterPopup())
            Popups.ShowItemCollectEventStartPopup();
    }

    /// <summary>True when the player left a level to look at an event's rewards, and should see nothing else.</summary>
    private static bool ShowCheckedOutEventRewards()
    {
        // The streak event wins if both events report a player checking out rewards, because the
        // second is not even asked then.
        if (Controllers.StreakEventController.GetUserCheckingOutNewRewards())
            Popups.ShowStreakEventProgressPopup();
        else if (Controllers.ItemCollectEventController.GetUserCheckingOutNewRewards())
            Popups.ShowItemCollectEventProgressPopup();
        else
            return false;
        return true;
    }

    /// <summary>
    /// The order of the branches is the ranking: the first condition that holds takes the turn, and
    /// those below it are not evaluated.
    /// </summary>
    private static void ShowMostUrgentPopup()
    {
        var seasonal = Controllers.SeasonalEventController;
        var offers = Controllers.InAppOfferController;
        bool isOnline = Controllers.NetworkController.IsNetworkConnected();
        // Missing progress compares as not true, so the starter comes up for a player who has none
        // yet. The multiplier warning below also needs a connection; offline, the turn passes on
        // to the daily reward.
        if (seasonal.IsEventActive() && User.GetSeasonalEventProgress()?.infoPopupShown != true)
            ShowSeasonalEventStarter();
        else if (seasonal.IsEventActive() && seasonal.DidBonusMultiplierExpireInLevel() && isOnline)
            seasonal.ShowBonusBoosterMultiplierTimeoutWarningPopup();
        else if (Controllers.DailyRewardController.ShouldShowDailyRewardPopupAutomatic())
            Controllers.DailyRewardController.ShowDailyRewardPopupAutomatic();
        else if (Controllers.WheelOfFortuneController.ShouldShowWheelOfFortunePopupAutomatic())
            Controllers.WheelOfFortuneController.ShowWheelOfFortunePopupAutomatic();
        else if (Controllers.PiggyBankController.ShouldShowPiggyBankPopupAutomatic())
            Controllers.PiggyBankController.ShowPiggyBankPopupAutomatic();
        else if (!offers.IsInAppOfferFinished() && offers.ShouldShowInAppOfferPopupAutomatic())
            offers.ShowInAppOfferPopupAutomatic();
        else if (Controllers.BattlePassController.ShouldShowBattlePassPopupAutomatic())
            Controllers.BattlePassController.ShowBattlePassPopupAutomatic();
    }

    private static void ShowSeasonalEventStarter()
    {
        // The mark is set before the popup is asked for, so the next visit moves on to the other
        // branches. With no progress object nothing is written.
        User.GetSeasonalEventProgress()?.infoPopupShown = true;
        var popupArgs = new PopupArgs(onPopupClose: User.OnShowSeasonalEventStarterPopup);
        if (Controllers.SeasonalEventController.GetEventType() == SeasonalEventConfig.SeasonalEventType.Color)
            Popups.ShowColorSeasonalEventStarterPopup(popupArgs);
        else
            Popups.ShowSeasonalEventStarterPopup(popupArgs);
    }
}
