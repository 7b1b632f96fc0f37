/*
 * Builds the gallery entries for daily rewards, the wheel, the tournament, quests, the star popup,
 * the piggy bank and the flying chest. The helpers bring the game to a known point and mostly
 * return the driver or the popup, so an entry can chain its last steps after them. Those that
 * depend on synced data wait for the sync before they change anything. Animated scenes share a
 * helper and differ in SettleSeconds.
 */
using Quendral3D.Protocol;
using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>The daily reward, the wheel, the tournament, the quests, the star popup, the piggy bank and the flying chest.</summary>
internal static class ProgressionScreens
{
    /// <summary>
    /// Shared by the tournament entries, so they stand at one level at which the tournament is on
    /// offer.
    /// </summary>
    private const int TournamentLevel = 11;

    public static IEnumerable<GalleryScreen> All =>
    [
        new("progression-daily-closed", _ => Controllers.DailyRewardController.ShowDailyRewardPopup()),
        new("progression-daily-opening", OpenDailyChest) { SettleSeconds = 1.1 },
        new("progression-daily-revealed", OpenDailyChest) { SettleSeconds = 2.8 },
        new("progression-wheel-free", _ => Controllers.WheelOfFortuneController.ShowWheelOfFortunePopup()),
        new("progression-wheel-turning", game => Spin(game)),
        new("progression-wheel-prize", game => Spin(game).StopWheel()) { SettleSeconds = 0.1 },
        new("progression-wheel-video", game =>
        {
            // The skip-its are given before the wheel opens, so the prize can offer them as well
            // as the video.
            User.SetSkipIts(3);
            Spin(game).StopWheel();
            game.Click("Claim");
        }) { SettleSeconds = 2 },
        new("progression-tournament-bar-join", game => game.StandAtLevel(TournamentLevel)),
        new("progression-tournament-bar-running", game => game.StandAtLevel(TournamentLevel).JoinTournament()),
        new("progression-tournament-bar-finished", game => game.StandAtLevel(TournamentLevel).JoinTournament().OutlastTournament()),
        new("progression-tournament-running", game =>
        {
            // The player joins with 320 stars and returns nine hours later, while the tournament
            // is still running. Popups from the return are cleared before it is opened.
            game.StandAtLevel(TournamentLevel).JoinTournament(stars: 320).StepAway(TimeSpan.FromHours(9));
            game.DismissPopups().OpenTournament();
        }),
        new("progression-tournament-won", game => FinishTournament(game, stars: 5700)),
        new("progression-tournament-no-prize", game => FinishTournament(game, stars: 400)),
        new("progression-tournament-error", game =>
        {
            // The failure is armed after reaching the level and just before the tournament opens,
            // as it applies to the next reply of that endpoint.
            game.StandAtLevel(TournamentLevel).FailNextReply(TournamentEndpoints.GetTournamentData);
            game.OpenTournament();
        }),
        new("progression-quests-stars-arriving", game => ReturnWithStars(game.StandAtLevel(3), 420)) { SettleSeconds = 0.5 },
        new("progression-quests-claimable", game => ReturnWithStars(game.StandAtLevel(5), 1000)) { SettleSeconds = 2 },
        new("progression-stars-video", game => ShowStarPopup(game)),
        new("progression-stars-skip-it", game =>
        {
            // The count is set before the popup opens, as the button clicked below depends on
            // having skip-its.
            User.SetSkipIts(120);
            ShowStarPopup(game);
            game.Click<UseSkipItsButton>();
        }),
        new("progression-stars-waiting", game =>
        {
            // The settings file is written before the launch so that the game starts with ads
            // failing to load; this is why the entry launches itself. WriteAllText replaces the
            // whole file, so other settings in it are lost. The click on the video button then has
            // no ad to play and is left waiting.
            File.WriteAllText(Path.Combine(game.Options.DataFolder, Settings.FileName), """{ "ForceAdLoadFailure": true }""");
            game.LaunchToMenu().WaitForSync().DismissPopups();
            game.Click(ShowStarPopup(game).VideoButton.Button);
        }) { LaunchesItself = true },
        new("progression-piggy-button", game => FillPiggy(game, 350)),
        new("progression-piggy-drop", game => DropCoins(game, 150)) { SettleSeconds = 1.15 },
        new("progression-piggy-drop-full", game => DropCoins(game, 600)) { SettleSeconds = 1.1 },
        .. new[] { 150, 400, 600 }
            .Select(gold => new GalleryScreen($"progression-piggy-{gold}", game => FillPiggy(game, gold).Click<PiggyBankBarUI>())),
        new("progression-flying-chest", game => game.StartLevel(7).WaitForFlyingChest()),
        new("progression-flying-chest-closed", game => CatchFlyingChest(game)),
        new("progression-flying-chest-open", game => CatchFlyingChest(game).Click("Open")),
        new("progression-level-strip", game => game.StartLevel(11)) { SettleSeconds = 1.5 },
    ];

    private static UserController User => Controllers.UserController;

    /// <summary>
    /// Opens the second of the chests, after the sync. Two entries use it: 1.1 seconds catches the
    /// chest opening, 2.8 the revealed reward.
    /// </summary>
    private static void OpenDailyChest(GameDriver game)
    {
        game.WaitForSync();
        Controllers.DailyRewardController.ShowDailyRewardPopup();
        game.Click(game.WaitFor<DailyRewardPopup>().Chests[1]);
    }

    /// <summary>
    /// Leaves the wheel turning. Entries that want a prize call StopWheel on the result, and
    /// without it nothing can be claimed.
    /// </summary>
    private static GameDriver Spin(GameDriver game)
    {
        game.WaitForSync();
        Controllers.WheelOfFortuneController.ShowWheelOfFortunePopup();
        game.Click("Spin");
        return game;
    }

    /// <summary>
    /// The order matters: joining needs the level, and the result exists only once the tournament
    /// has been outlasted. The stars decide between winning (5700) and no prize (400).
    /// </summary>
    private static void FinishTournament(GameDriver game, int stars) =>
        game.StandAtLevel(TournamentLevel).JoinTournament(stars).OutlastTournament().OpenTournament();

    /// <summary>
    /// The stars are added to the quest and also noted as collected in this session, so the
    /// reopened menu has both a total and an amount to let fly in.
    /// </summary>
    private static void ReturnWithStars(GameDriver game, int stars)
    {
        Controllers.QuestController.IncreaseQuestStarCollectAmount(stars);
        Controllers.QuestController.SetSessionStarCollectVariables(stars);
        game.ReopenMenu().DismissPopups();
    }

    private static StarPopup ShowStarPopup(GameDriver game)
    {
        Controllers.PopupController.ShowStarPopup(new StarPopupArgs(148, null, null, null));
        return game.WaitFor<StarPopup>();
    }

    /// <summary>
    /// The gold is set after the sync and before StandAtLevel, so the menu reached there shows the
    /// new amount. The entries use amounts from 150 to 600 to show the bank at different fillings.
    /// </summary>
    private static GameDriver FillPiggy(GameDriver game, int gold)
    {
        game.WaitForSync();
        User.SetPiggyBankCollectedGoldCount(gold);
        return game.StandAtLevel(8);
    }

    /// <summary>
    /// The bank is filled first, as the popup is given no amount and takes it from the player's
    /// record.
    /// </summary>
    private static void DropCoins(GameDriver game, int gold)
    {
        FillPiggy(game, gold);
        Controllers.PopupController.ShowPiggyBankCollectPopup(new PiggyBankCollectPopupArgs(null, null));
    }

    /// <summary>
    /// The chest is clicked as soon as it appears, then the ad is watched, which leads to the
    /// reward popup. It returns with the chest still closed, so a caller can click "Open".
    /// </summary>
    private static GameDriver CatchFlyingChest(GameDriver game)
    {
        game.Click(game.StartLevel(7).WaitForFlyingChest());
        game.WatchAd();
        game.WaitFor<FlyingChestRewardPopup>();
        return game;
    }
}
