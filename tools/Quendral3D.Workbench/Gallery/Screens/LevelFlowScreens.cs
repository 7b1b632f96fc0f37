/*
 * Builds the gallery entries for what surrounds a level: boosters, lives, skip-its, the offer to
 * continue, the pause, quitting and the results. Few of them play a level through; most set the
 * player's record through the controllers and then open the popup or page directly with made-up
 * arguments. The record has to be set first, as the popup shows what it finds on opening. Helpers
 * that return a popup wait for it, so callers can go on to change it. These entries start from a
 * game that is already running.
 */
using Quendral3D.Workbench.Driving;
using static Quendral3D.Game.LevelFlow.LevelEndPopup.LevelEndPopupType;
using static Quendral3D.Protocol.PowerUpTypes;

namespace Quendral3D.Workbench.Gallery;

/// <summary>Everything around a level: its display, boosters, lives, skip-its, the continue offer, the pause and the results.</summary>
internal static class LevelFlowScreens
{
    /// <summary>
    /// The score stays below the best, so the endless result is shown for a run that sets no
    /// record.
    /// </summary>
    private const int EndlessScore = 1280;
    private const int EndlessBest = 2450;

    /// <summary>
    /// One instance is shared by the continue warning and the quit warning, so nothing should
    /// change it between screens.
    /// </summary>
    private static readonly LossStakes Stakes = new() { HasUfoBonus = true, EventScore = 24, MatchesName = "Tickets" };

    public static IEnumerable<GalleryScreen> All => [.. Boosters, .. Lives, .. SkipIts, .. Interruptions, .. Results];

    /// <summary>
    /// Looked up on each use and not kept in a field, so that code running after a relaunch gets
    /// the controller that Controllers holds by then.
    /// </summary>
    private static UserController User => Controllers.UserController;

    private static PopupController Popups => Controllers.PopupController;

    private static IEnumerable<GalleryScreen> Boosters =>
    [
        new("flow-hud", game => game.StartLevel(105).Match(game.Items[0].PairMatchItemType)) { SettleSeconds = 0.1 },
        new("flow-hud-scavenger", game => game.StartLevel(10).Play.GameplayUI.UpdateEventScoreUI(18, 1)) { SettleSeconds = 2 },
        new("flow-hud-locked-and-empty", game => game.SetStock(Hint, 0).StartLevel(5)),
        new("flow-hud-event-score-no-ads", game =>
        {
            // Ads are removed before the level starts, so its display is laid out without them
            // from the beginning.
            User.SetAdsRemoved(true);
            game.StartLevel(12).Play.GameplayUI.UpdateEventScoreUI(128, 2.5f);
        }),
        new("flow-buy-booster", _ => Popups.ShowBuyPowerUpPopup(new BuyPowerUpPopupArgs(Shuffle, ShowBuyPowerUpLocations.MainMenu))),
        new("flow-pre-level-locked", game => ShowPreLevel(game, 2)),
        new("flow-pre-level-selected", game => ShowPreLevel(game.SetStock(ExtraTime, 0), 105, selected: Magnet)),
        new("flow-pre-level-scavenger", game => ShowPreLevel(game, 10)),
        new("flow-pre-level-crown-rush", game =>
        {
            // The tier must be in place before ShowPreLevel, which asks for it when it builds the
            // popup.
            User.SetCrownRushTier(CrownRushTiers.Tier2);
            ShowPreLevel(game, 26);
        }),
        new("flow-magnet", game => StartWith(game, Magnet, () => Scenes.Find<MagnetItem>() is not null)) { SettleSeconds = 1.15 },
        new("flow-clock", game => StartWith(game, ExtraTime, () => game.Shown<ExtraTimeClock>().Count > 0)) { SettleSeconds = 0.4 },
        new("flow-collect-boosters", game => Collect(game, new(Hint, 3), new(Magnet, 1), new(ExtraTime, 2))) { SettleSeconds = 0.3 },
        new("flow-collect-all-boosters", game => Collect(game, [.. Enum.GetValues<PowerUpTypes>().Select(type => new PowerUpDTO(type, 2))]))
        {
            SettleSeconds = 0.3,
        },
    ];

    private static IEnumerable<GalleryScreen> Lives =>
    [
        new("flow-life-bar-collecting", game =>
        {
            // A life is taken away and a second passes before the lives fly in, so that the bar
            // has something to fill.
            Controllers.LifeController.LooseLife(1);
            game.Pass(1);
            game.Menu.LifeBarUI.CollectLife(3);
        }),
        new("flow-energy-bar-collecting", game =>
        {
            // This record field is set through a relaunch, so the menu is built with it from the
            // start. The relaunch may bring popups of its own, hence the dismissal before the bar
            // is used.
            game.RelaunchWithRecord(record => record.EnergyABStatus = 1).DismissPopups();
            Controllers.LifeController.LooseLife(1);
            game.Pass(1);
            game.Menu.LifeBarUI.CollectLife(3);
        }),
        new("flow-life-bar-unlimited", _ => Controllers.LifeController.InfiniteLifeWithFullLife(90)) { SettleSeconds = 1.1 },
        new("flow-lives-none", _ => ShowLives(lost: 5)),
        new("flow-lives-more", _ => ShowLives(lost: 2, skipIts: 12)),
        new("flow-lives-page-gold", game => game.OpenPage<LifeMenuPage>()),
        new("flow-lives-page-join", game => ShowLivesPage(game, () => User.SetIsJoinedAnyGuild(true))),
        new("flow-lives-page-ask", game => ShowLivesPage(game, () => User.SetGuildData(new GuildDataDTO { guildId = "gallery" }))),
        new("flow-lives-page-gifts", game => ShowLivesPage(game, GiveGifts)),
        new("flow-lives-page-energy", game => ShowLivesPage(game.RelaunchWithRecord(record => record.EnergyABStatus = 1), GiveGifts)),
    ];

    private static IEnumerable<GalleryScreen> SkipIts =>
    [
        new("flow-skip-its-choice", _ =>
        {
            // The count is given before the popup opens, and GiveSkipIts also marks the tutorial
            // as seen.
            GiveSkipIts(120);
            Popups.ShowSkipItsPopup(new SkipItPopupArgs(null, null));
        }),
        new("flow-skip-its-introduction", _ => Popups.ShowSkipItsTutorialPopup()),
        new("flow-skip-its-panel", ShowSkipItsPanel),
        new("flow-skip-its-panel-cooling-down", game =>
        {
            ShowSkipItsPanel(game);
            // The offers exist only once the panel is there, so the click follows
            // ShowSkipItsPanel. It takes the first offer shown, and an empty list would throw.
            game.Click(game.Shown<LimitedSkipItOfferItem>()[0].Find<GameButton>()!);
        }) { SettleSeconds = 2 },
    ];

    private static IEnumerable<GalleryScreen> Interruptions =>
    [
        new("flow-continue-video", game => Offer(game, FailTypes.TimeOver)),
        new("flow-continue-free-gold", game => Offer(game, FailTypes.FullTray, gold: 40, skipIts: 3)),
        new("flow-continue-free-gold-used-up", game =>
        {
            // The limit is set to 0 before the offer opens, so the popup finds no rewarded videos
            // left. Gold of 40 is far below the default of 1250 in Offer.
            User.SetRewardedVideoRemainingLimit(0);
            Offer(game, FailTypes.FullTray, gold: 40);
        }) { SettleSeconds = 3.2 },
        new("flow-continue-warning", game => Offer(game, FailTypes.TimeOver).Warning.Show(new(), false)) { SettleSeconds = 3.2 },
        new("flow-continue-warning-events", game => Offer(game, FailTypes.TimeOver).Warning.Show(Stakes, false)) { SettleSeconds = 3.2 },
        new("flow-pause", game => game.StartLevel(4).PressEscape()),
        new("flow-pause-one-more-chance", game =>
        {
            game.StartLevel(4);
            // The status is changed after the level has started and before Escape, as the pause
            // popup opened by that key is what should pick it up.
            Controllers.ConfigController.PauseOneMoreChanceABStatus = 1;
            game.PressEscape();
        }),
        new("flow-quit", game => ConfirmQuit(game, new())),
        new("flow-quit-events", game => ConfirmQuit(game, Stakes)),
        new("flow-quit-streak", game => ConfirmQuit(game, new() { Streak = 4 })),
        new("flow-quit-items", game => ConfirmQuit(game, new() { CollectedItems = 3 })),
    ];

    private static IEnumerable<GalleryScreen> Results =>
    [
        new("flow-level-failed", _ => Popups.ShowLevelFailedPopup(new LevelResultPopupArgs(0, LevelFail, null))),
        new("flow-level-success", _ => Popups.ShowLevelSuccessPopup(new LevelResultPopupArgs(2, LevelSuccess, null))),
        new("flow-level-reward", game => ShowReward(game, 1)) { SettleSeconds = 1.6 },
        new("flow-level-reward-no-more-packs", game =>
        {
            // With the last pack recorded as already earned, no further pack is left for the
            // reward popup to work towards.
            User.SetLastEarnedPairMatchPack(Controllers.PairController.GetLastPairMatchPack());
            ShowReward(game, 4);
        }),
        new("flow-level-coming-soon", _ => Popups.ShowNewLevelsComingSoonPopup(new LevelResultPopupArgs(0, LevelComing, null))),
        // The popup shows the best as the player's record holds it; no run of the endless mode writes a best of its own.
        new("flow-level-endless", _ =>
        {
            User.SetUserHighScore(EndlessBest);
            Popups.ShowInfinityLevelEndPopup(new InfinityLevelEndPopupArgs(EndlessScore));
        }),
        new("flow-level-side-panels", game => ShowReward(game, 27).ShowCrownRushPanel(CrownRushTiers.Tier2, CrownRushTiers.Tier3))
        {
            SettleSeconds = 1.6,
        },
        new("flow-level-event-banners", game =>
        {
            Popups.ShowLevelFailedPopup(new LevelResultPopupArgs(0, LevelFail, null));
            var popup = game.WaitFor<LevelEndPopup>();
            // The banners are switched on by hand because this screen sets up no events for them.
            // The popup must be waited for first, since the call that shows it does not hand it
            // back.
            popup.StreakBanner.Active = popup.ItemCollectBanner.Active = true;
            popup.ShowCrownRushPanel(CrownRushTiers.Tier1, CrownRushTiers.None);
        }) { SettleSeconds = 1.6 },
        new("flow-pack-filling", ShowPack) { SettleSeconds = 1.2 },
        new("flow-pack-revealed", ShowPack) { SettleSeconds = 3.2 },
    ];

    /// <summary>
    /// Shows the popup before a level. The stored selection is replaced even when no booster is
    /// given, so nothing selected earlier is carried into the screen.
    /// </summary>
    private static void ShowPreLevel(GameDriver game, int level, params PowerUpTypes[] selected)
    {
        game.SetLevel(level);
        User.SetLastSelectedPreLevelPowerUps([.. selected]);
        // The popup goes through the queue with a factory, and the crown rush tier is read when
        // that factory runs, not when the arguments are made. Any tier other than one above None
        // gives a popup without the panel.
        Popups.AddPopupToQueue(new PreLevelPowerUpPopupArgs(level, true, ShowPreLevelPowerUpLocations.MainMenu, null)
        {
            PopupPrefab = () => new PreLevelPowerUpPopup(hasCrownRushPanel: User.GetCrownRushTier() > CrownRushTiers.None),
        });
    }

    /// <summary>
    /// The booster is selected before the level opens, because it takes effect on entering. Waiting
    /// for hasAppeared means the settle time counts from the booster's arrival and not from the
    /// start of loading; 1.15 seconds for the magnet is measured that way.
    /// </summary>
    private static void StartWith(GameDriver game, PowerUpTypes booster, Func<bool> hasAppeared)
    {
        Controllers.PowerUpController.SetSelected(booster, true);
        game.OpenLevel(21).WaitThroughAds(hasAppeared);
    }

    private static void Collect(GameDriver game, params PowerUpDTO[] reward) =>
        game.Menu.MenuUI.PlayButtonCollector.CollectPowerUpList(reward);

    /// <summary>
    /// Marking the tutorial as seen keeps the introduction from taking the place of the screen that
    /// is wanted. Screens about the introduction itself do not call this.
    /// </summary>
    private static void GiveSkipIts(int count)
    {
        User.SetSkipItsTutorialSeen(true);
        User.SetSkipIts(count);
    }

    /// <summary>
    /// The toggle and the losses come before the popup, which then opens on the result. Losing 5
    /// gives the screen without lives, losing 2 the one with some left. A skipIts of 0 also
    /// matters, as it clears the count.
    /// </summary>
    private static void ShowLives(int lost, int skipIts = 0)
    {
        GiveSkipIts(skipIts);
        Controllers.SkipItsController.OnUseSkipItToggleClicked(UseSkipItLocations.AddLife);
        Controllers.LifeController.LooseLife(lost);
        Popups.ShowLifePopup(new LifePopupArgs(ShowLifePopupLocations.MainMenu));
    }

    /// <summary>
    /// Covers gifts with and without a sender. The name of twenty Ws is there for its width, as W
    /// is about the widest letter and shows whether a long name still fits its row. The ids differ
    /// so that the gifts stay separate entries.
    /// </summary>
    private static void GiveGifts() => User.SetLifeInventory(
    [
        new() { id = "1", lifeEarnType = LifeEarnTypes.GuildHelpRequest, senderName = "Marigold", lifeCount = 1 },
        new() { id = "2", lifeEarnType = LifeEarnTypes.GuildHelpRequest, senderName = "WWWWWWWWWWWWWWWWWWWW", lifeCount = 1 },
        new() { id = "3", lifeEarnType = LifeEarnTypes.StarChest, lifeCount = 1 },
        new() { id = "4", lifeEarnType = LifeEarnTypes.LevelChest, lifeCount = 1 },
    ]);

    /// <summary>
    /// The page is opened first and prepared afterwards, so it has to take up the change while
    /// open.
    /// </summary>
    private static void ShowLivesPage(GameDriver game, Action prepare)
    {
        game.DismissPopups().OpenPage<LifeMenuPage>();
        prepare();
        // Writes the inventory back unchanged, so its setter runs once more after prepare. For the
        // callers that only change guild data this is the only time the inventory is set.
        User.SetLifeInventory(User.GetLifeInventory());
    }

    /// <summary>
    /// The store must be ready before its page opens; without the panel the lookup would yield
    /// null.
    /// </summary>
    private static void ShowSkipItsPanel(GameDriver game) =>
        game.ScrollTo(game.WaitForStore().OpenPage<StoreMenuPage>().Find<SkipItsPanel>()!);

    /// <summary>
    /// Opens the continue offer and returns it. Skip-its, gold and ads are made ready first,
    /// because what the popup can offer depends on them: the default 1250 gold stands for a player
    /// who can pay, 40 for one who cannot pay as much.
    /// </summary>
    private static TimeUpPopup Offer(GameDriver game, FailTypes reason, int gold = 1250, int skipIts = 0)
    {
        GiveSkipIts(skipIts);
        User.SetGold(gold);
        game.WaitForAds();
        Popups.ShowNoMovesPopup(new NoMovesPopupArgs(null, null, 0, 0, 0, reason));
        return game.WaitFor<TimeUpPopup>();
    }

    /// <summary>
    /// The quit popup is opened with neutral arguments, then its warning is shown again with the
    /// stakes given here. That lets a screen show any loss without playing for it; an empty
    /// LossStakes gives the plain warning.
    /// </summary>
    private static void ConfirmQuit(GameDriver game, LossStakes stakes)
    {
        Popups.ShowQuitGamePopup(new QuitGameConfirmPopupArgs(0, new PausePopupArgs(0, true, 0, 0, null, null), null));
        game.WaitFor<QuitGameConfirmPopup>().Warning.Show(stakes, costsLife: true);
    }

    /// <summary>
    /// Waits for the popup and returns it, so that a caller can add the crown rush panel to it.
    /// </summary>
    private static LevelEndRewardPopup ShowReward(GameDriver game, int level)
    {
        Popups.ShowLevelSuccessRewardPopup(new LevelEndRewardPopupArgs(level, shouldIncreaseRewardProgress: true, null));
        return game.WaitFor<LevelEndRewardPopup>();
    }

    /// <summary>
    /// Starts level 2 with the pack progress set to 1 and then shows the pack reward directly. Both
    /// pack screens use it and differ only in time: 1.2 seconds catches the filling, 3.2 the
    /// revealed pack.
    /// </summary>
    private static void ShowPack(GameDriver game)
    {
        User.SetPairMatchPackLevelProgress(1);
        game.StartLevel(2).Gameplay.PackRewardUI.ShowPackRewardUI(null);
    }
}
