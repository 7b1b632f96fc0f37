/*
 * Decides which bars and buttons stand around the menu page. ShowAppropriateBars switches on the
 * fixed bars and then arranges both rails, and the event handlers of this class call a single rail
 * again when something on its side changes. Each arrangement asks the controllers afresh, so it
 * can be repeated at any time.
 */
namespace Quendral3D.Game.Menu;

public sealed partial class MenuSceneController
{
    // The remove-ads button gives up height, in canvas units, as the right rail fills.
    private const float RemoveAdsHeight = 72, RemoveAdsHeightBelowTeamBar = 69.2f, RemoveAdsHeightBelowPiggyBank = 46.4f;

    /// <summary>
    /// Players past the end see the last level's number.
    /// </summary>
    internal void ArrangeLevelCountProgress() => Page.LevelBadge.Show(Math.Min(User.GetUserLevel(), UserController.LastLevel));

    private void ShowAppropriateBars()
    {
        Page.ReachLevelQuestUI.Active = Page.CollectStarQuestUI.Active = Page.SubscriptionBarUI.Active = true;
        Page.SeasonalEventBarUI.Init();
        ArrangeLeftSideBars();
        ArrangeRightSideBars();
    }

    private void ShowAppropriateButtons() => Page.RemoveAdsButton.Active = !User.IsAdsRemoved();

    private void ArrangeLeftSideBars()
    {
        Page.TournamentBarUI.Active = Controllers.TournamentController.IsUserAvailableToJoinTournament();
        Page.StreakEventUI.Init();
        Page.ItemCollectEventUI.Init();

        bool hasBattlePass = Controllers.BattlePassController.IsBattlePassAvailable();
        // The battle pass goes before the in-app offer, so at most one of the two is switched on
        // here. With neither available, both bars are left as they are.
        if (hasBattlePass || Controllers.InAppOfferController.IsInAppOfferAvailable())
        {
            Page.BattlePassBarUI.Active = hasBattlePass;
            Page.InAppOfferBarUI.SetInAppOfferBarStatus(!hasBattlePass);
        }

        bool hasSpecialOffer = Controllers.SpecialOfferController.IsSpecialOfferAvailable();
        // The same rule again: the special offer goes before the incremental one.
        if (hasSpecialOffer || Controllers.IncrementalOfferController.IsIncrementalOfferAvailable())
        {
            Page.SpecialOfferBarUI.SetSpecialOfferBarStatus(hasSpecialOffer);
            Page.IncrementalOfferBarUI.SetIncrementalOfferBarStatus(!hasSpecialOffer);
        }
    }

    private void ArrangeRightSideBars()
    {
        var guilds = Controllers.GuildController;
        // A locked guild feature counts as no event, which turns both team bars off below.
        var teamEvent = guilds.IsGuildUnlocked() ? guilds.GetCurrentGuildEventType() : GuildEventTypes.None;
        Page.GuildTournamentBarUI.SetGuildTournamentBarStatus(teamEvent == GuildEventTypes.GuildTournament);
        Page.GuildStarChestBarUI.SetGuildStarChestBarStatus(teamEvent == GuildEventTypes.GuildStarChest);

        bool hasPiggyBank = Controllers.PiggyBankController.IsPiggyBankAvailable();
        Page.PiggyBankBarUI.SetPiggyBankStatus(hasPiggyBank);
        // The piggy bank decides first: with it and a team event together the height is 46.4
        // canvas units, with the event alone 69.2, with neither 72.
        float height = hasPiggyBank ? RemoveAdsHeightBelowPiggyBank
            : teamEvent != GuildEventTypes.None ? RemoveAdsHeightBelowTeamBar
            : RemoveAdsHeight;
        Page.RemoveAdsButton.Height = height * Units.FinePerCanvas;
    }
}
