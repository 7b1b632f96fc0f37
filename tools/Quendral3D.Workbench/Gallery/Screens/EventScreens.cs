/*
 * Builds the gallery entries for the seasonal event, the cyclic events and the crown rush. Which
 * event runs, and in which look, follows from the date the game is launched at, so an entry goes
 * through At, which launches into that date, dismisses popups and then runs the arrange step. The
 * helpers below move progress through the game's controllers first and open a popup afterwards, so
 * that the popup finds the progress in place. SettleSeconds picks the moment of an animation that
 * is shown, which is why some entries share an arrangement and differ in time.
 */
using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>The seasonal event in each look, the cyclic events in each variant, and the crown rush.</summary>
internal static class EventScreens
{
    /// <summary>
    /// These dates are shared between the two tables: Winter also gives the "space" variant and
    /// Cool the "earth" one. Moving a date for one event therefore moves the other event's screens
    /// too.
    /// </summary>
    private const string Winter = "2030-01-16 12:00", Cool = "2030-01-22 12:00", Camp = "2030-01-12 12:00";

    /// <summary>
    /// The lists below also read this table by position: 1 is spring, 2 summer, 3 harvest and 5
    /// warm. Reordering the rows would still compile but would give those screens another look.
    /// </summary>
    private static readonly (string Name, string Date)[] Looks =
    [
        ("winter", Winter), ("spring", "2030-03-13 12:00"), ("summer", "2030-06-05 12:00"), ("harvest", "2030-09-11 12:00"),
        ("cool", Cool), ("warm", "2030-02-06 12:00"),
    ];

    private static readonly (string Name, string Date)[] Variants =
        [("camp", Camp), ("space", Winter), ("candy", "2030-01-19 12:00"), ("earth", Cool)];

    /// <summary>
    /// Reading this builds the entries afresh, but no callback runs yet. The two look tables give
    /// names such as "events-menu-winter" and "events-starter-winter", as At adds the "events-"
    /// prefix.
    /// </summary>
    public static IEnumerable<GalleryScreen> All =>
    [
        .. Looks.Select(look => At(look.Date, $"menu-{look.Name}", _ => { }, settleSeconds: 3)),
        .. Looks.Select(look => At(look.Date, $"starter-{look.Name}", ShowStarter, settleSeconds: 3)),
        .. MainPopup,
        .. LevelEnd,
        .. Offers,
        .. Variants.SelectMany(variant => CyclicPopups(variant.Name, variant.Date)),
        .. CyclicDetails,
        .. CrownRush,
    ];

    private static IEnumerable<GalleryScreen> MainPopup =>
    [
        At(Winter, "main-rewards", game => OpenMain(game, score: 95)),
        At(Looks[1].Date, "main-leaderboard", game => OpenMain(game, score: 1100).Click("Leaderboard")),
        At(Looks[2].Date, "main-booster-running", game =>
        {
            // The purchase and the booster come before OpenMain so that the popup opens on them.
            // Dismissing popups in between clears the way after the purchase.
            game.Buy(ProductTypes.SeasonalEvent1);
            Seasonal.ActivateRVBooster();
            OpenMain(game.DismissPopups(), score: 0);
        }),
        At(Looks[3].Date, "main-bonus-window", game =>
        {
            Seasonal.ActivateRVBooster();
            OpenMain(game, score: 2200).ClickNamed("BonusToggle");
        }),
        At(Cool, "main-promotion", game => OpenMain(game, score: 0).WaitFor<SeasonalEventMainPopup>().ShowIapPromo()),
        At(Looks[5].Date, "main-stickers", game => OpenMain(game, score: 0).WaitFor<SeasonalEventMainPopup>().ShowStickerPopup()),
    ];

    private static IEnumerable<GalleryScreen> LevelEnd =>
    [
        At(Winter, "level-end-fill", _ => EndLevel(8), settleSeconds: 0.45),
        At(Looks[1].Date, "level-end-video", game => EndLevel(35), settleSeconds: 2),
        At(Looks[2].Date, "level-end-bundle", _ => Popups.ShowSeasonalEventLevelEndPopup(new(true, false, 70, 35, null, null))),
        At(Winter, "level-result", game =>
        {
            game.StartLevel(26).WinLevel();
            game.SkipPopupsUntil<LevelResultPopup>();
        }, settleSeconds: 2.5),
        At(Winter, "loss-warning", game =>
        {
            // One match is made before the time runs out, and closing the time-up popup is the
            // step that leads to the warning. SkipPopupsUntil gets past whatever is queued ahead
            // of it.
            game.StartLevel(9).Match(game.Items[0].PairMatchItemType);
            game.TimeOut();
            game.SkipPopupsUntil<TimeUpPopup>();
            game.Click<CloseButton>();
        }, settleSeconds: 1.2),
        At(Winter, "reward-step", _ => EndLevel(12), settleSeconds: 3.5),
        At(Looks[3].Date, "reward-doubled", game =>
        {
            EndLevel(12);
            game.WaitForAds().Click("Double");
            game.WatchAd();
        }, settleSeconds: 1.2),
        At(Cool, "reward-item", _ => Popups.ShowSeasonalEventRewardPopup(new(7, Seasonal.GetReward(7)!, (_, _) => { }))),
        At(Looks[2].Date, "reward-grand-prize", _ => Popups.ShowSeasonalEventRewardPopup(new(11, Seasonal.GetReward(11)!, (_, _) => { }))),
        At(Winter, "reward-leaderboard", Settle),
        At(Winter, "reward-retry", game =>
        {
            // The backend stops only once the reward popup is up, because Settle relaunches the
            // game and should still have a backend to talk to. The claim then goes unanswered and
            // the popup offers "Retry".
            Settle(game);
            game.Backend.Stop();
            game.Click("Claim");
            game.WaitForText("Retry");
        }),
    ];

    private static IEnumerable<GalleryScreen> Offers =>
    [
        At(Winter, "bundle-popup", _ => Popups.ShowSeasonalEventIAPOfferPopup(null)),
        At(Looks[3].Date, "bundle-shop", game => game.OpenPage(MenuPages.StoreMenu)),
        At(Looks[5].Date, "timeout-warning", _ => Popups.ShowSeasonalEventMultiplierTimeoutWarningPopup(new(1, null, null))),
    ];

    private static IEnumerable<GalleryScreen> CyclicDetails =>
    [
        At(Winter, "bar-streak-finished", game => ReturnToMenu(game, milestones: 2, daysLater: 3)),
        At(Camp, "bar-collect-finished", game => ReturnToMenu(game, milestones: 10, daysLater: 0)),
        At(Winter, "info-streak", game => OpenLadder(game, milestones: 0).ClickNamed("Info")),
        At(Camp, "info-collect", game => OpenLadder(game, milestones: 0).ClickNamed("Info")),
        At(Winter, "reward-panel", game => OpenLadder(game, milestones: 4).Click("Claim")),
        At(Winter, "reward-panel-every-kind", game =>
        {
            // The edits go into the milestone object held in the controller's own list, so they
            // must be made before OpenLadder shows it. At the Winter date the streak event is the
            // one in use, hence its controller.
            var first = Controllers.StreakEventController.GetMilestones()[0];
            (first.infiniteLifeReward, first.skipItReward, first.adBlockReward, first.hintReward) = (30, 2, 1440, 1);
            // The index ^1 takes the last sticker of the shipped configuration, so that list must
            // not be empty.
            first.rewardId = ProfileStickersConfig.Shipped.stickers[^1].stickerId;
            OpenLadder(game, milestones: 1).Click("Claim");
        }),
        At(Winter, "chest-bubble", game => OpenLadder(game, milestones: 3).ClickNamed("Chest")),
        At(Camp, "road-finish", game => OpenLadder(game, milestones: 10), settleSeconds: 1.4),
        At(Camp, "level-counter", game => game.StartLevel().Match(Controllers.ItemCollectEventController.GetCurrentRequiredItem())),
    ];

    private static IEnumerable<GalleryScreen> CrownRush =>
    [
        At(Winter, "crown-rush-info", _ =>
        {
            User.SetCrownRushTier(CrownRushTiers.Tier2);
            Popups.ShowCrownRushInfoPopup(new CrownRushInfoPopupArgs(25, true, null, null, null));
        }),
        .. Enum.GetValues<CrownRushTiers>().Skip(1).Select(tier => At(Winter, $"ufo-{(int)tier}", game =>
        {
            // The tier is set before the level opens. The settle time of 0.7 seconds starts only
            // once a UfoItem exists and its ShouldStagger is true, so loading time does not shift
            // the picture. Enum.GetValues is in ascending order, so the Skip(1) above leaves out
            // the lowest tier.
            User.SetCrownRushTier(tier);
            game.OpenLevel(26).WaitUntil(() => game.Gameplay.Find<UfoItem>() is { ShouldStagger: true });
        }, settleSeconds: 0.7)),
    ];

    private static PopupController Popups => Controllers.PopupController;

    private static UserController User => Controllers.UserController;

    private static SeasonalEventController Seasonal => Controllers.SeasonalEventController;

    /// <summary>
    /// The arrange step starts in the launched game with popups dismissed, so a popup it wants must
    /// be opened by the step itself. The launch happens in here, hence LaunchesItself; a caller
    /// that gives no settle time gets 0.8 seconds.
    /// </summary>
    private static GalleryScreen At(string date, string name, Action<GameDriver> arrange, double settleSeconds = 0.8) =>
        new($"events-{name}", game => arrange(game.LaunchIntoEvents(date).DismissPopups()))
        {
            LaunchesItself = true,
            SettleSeconds = settleSeconds,
        };

    /// <summary>
    /// The numbers depend on the variant. For the progress popup "camp" gets 1 milestone and
    /// nothing beyond, "space" 1 milestone and 2 steps beyond, "candy" and "earth" 2 steps and no
    /// milestone. For the end popup "camp" and "earth" get 2 milestones, "space" and "candy" 9.
    /// </summary>
    private static IEnumerable<GalleryScreen> CyclicPopups(string name, string date) =>
    [
        At(date, $"{name}-starter", _ => Advance(0).ShowStarterPopup()),
        At(
            date,
            $"{name}-progress",
            game => OpenLadder(game, milestones: name is "camp" or "space" ? 1 : 0, extra: name is "camp" ? 0 : 2)),
        At(date, $"{name}-end", _ => Advance(milestones: name is "camp" or "earth" ? 2 : 9).ShowEndPopup()),
    ];

    private static void ShowStarter(GameDriver game)
    {
        // At has already dismissed the popups of the launch, so the flag is cleared to let the
        // starter popup come up again when the menu reopens.
        User.GetSeasonalEventProgress().infoPopupShown = false;
        game.ReopenMenu();
    }

    /// <summary>
    /// Opens the main popup at a given score and returns the driver for further clicks. The score
    /// goes both to the leaderboard and to the player's own matches, which are separate counts.
    /// </summary>
    private static GameDriver OpenMain(GameDriver game, int score)
    {
        Seasonal.IncrementLeaderboardScore(score);
        User.IncrementSeasonalEventMatches(score);
        var progress = User.GetSeasonalEventProgress();
        // Marks the rewards before the previous one as claimed: at currentRewardIndex 5 the
        // indexes 0 to 3 are added, which leaves 4 unclaimed. Math.Max is needed because at index
        // 0 the count would be -1, which Enumerable.Range rejects with an exception. The index
        // must be read after the score was added.
        progress.seasonalEventClaimedRewardIndexes.AddRange(Enumerable.Range(0, Math.Max(0, progress.currentRewardIndex - 1)));
        Popups.ShowSeasonalEventMainPopup(null);
        game.Pass(0.4);
        return game;
    }

    private static void EndLevel(int score) => Popups.ShowSeasonalEventLevelEndPopup(new(false, false, score, score, null, null));

    /// <summary>
    /// Gives a leaderboard score and comes back six days later, so a launch on 16 January returns
    /// on 22 January, the date held in Cool. The reward popup is then waited for behind any others.
    /// </summary>
    private static void Settle(GameDriver game)
    {
        Seasonal.IncrementLeaderboardScore(3000);
        game.Relaunch(TimeSpan.FromDays(6));
        game.SkipPopupsUntil<SeasonalEventRewardPopup>();
    }

    /// <summary>
    /// Progress is made before the relaunch, so the menu has it from the start. With daysLater 0
    /// the game is only restarted, without time passing.
    /// </summary>
    private static void ReturnToMenu(GameDriver game, int milestones, int daysLater)
    {
        Advance(milestones);
        game.Relaunch(TimeSpan.FromDays(daysLater));
        game.DismissPopups();
    }

    /// <summary>
    /// Shows the progress popup of the running cyclic event and lets 2.4 seconds pass, so that
    /// callers click on a popup that has had time to move into place.
    /// </summary>
    private static GameDriver OpenLadder(GameDriver game, int milestones, int extra = 0)
    {
        Advance(milestones, extra).ShowProgressPopup();
        game.Pass(2.4);
        return game;
    }

    /// <summary>Brings the running cyclic event to some milestones, and some wins or items beyond.</summary>
    private static CyclicEventController Advance(int milestones, int extra = 0)
    {
        var (streak, collect) = (Controllers.StreakEventController, Controllers.ItemCollectEventController);
        // The collect event is the fallback and is not itself checked, so callers must use a date
        // on which one of the two is running.
        CyclicEventController running = streak.IsEventActive() ? streak : collect;
        // Milestone requirements are per milestone, so they are summed: requirements of 3 and 5
        // with 2 extra make 10 steps. Take stops at the end of a shorter list, so asking for 10
        // milestones means the whole ladder. With 0 and 0 the loop does not run and the controller
        // comes back untouched.
        for (int steps = running.GetMilestones().Take(milestones).Sum(milestone => milestone.GetRequirement()) + extra; steps > 0; steps--)
        {
            // Each step is given to both controllers, whichever of them is running, so one loop
            // serves both kinds of event.
            streak.IncreaseStreakProgress(0);
            collect.PlayerCollectedItem(1);
        }

        return running;
    }
}
