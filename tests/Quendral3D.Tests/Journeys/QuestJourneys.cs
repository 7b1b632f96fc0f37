/*
 * Journeys through the rewards around the levels: star and level chests, the star popup's
 * multiplier, video offers, the piggy bank and the flying chest. Each test starts in a quiet menu,
 * sets up progress by playing or through the controllers, then acts on popups and compares what
 * the screen shows with what the user data holds. Menu bars and offers reflect new progress once
 * the menu is reopened, so most journeys change the data first, then call ReopenMenu and dismiss
 * unrelated popups.
 */
using Quendral3D.Protocol;
using Quendral3D.Workbench.Gallery;

namespace Quendral3D.Tests;

/// <summary>A player fills the quests, the piggy bank and the star multiplier.</summary>
public sealed class QuestJourneys : IDisposable
{
    private readonly GameDriver _game = GameDriver.InQuietMenu();

    private static UserController User => Controllers.UserController;

    private static HouseMediation Mediation => (HouseMediation)Outside.Mediation;

    /// <summary>
    /// Read through the driver at each use, so that it follows the menu across ReopenMenu and
    /// Relaunch.
    /// </summary>
    private MainMenuPage Page => _game.Menu.MainMenuPage;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WinningLevelFourFillsThePiggyBankMultipliesTheStarsAndEarnsTheLevelChest()
    {
        _game.JoinTournament().StartLevel(4);
        _game.Play.SetCountdownSeconds(40, updateCountdownText: true);
        _game.WinLevel();
        var popup = _game.WaitForStarPopup();
        int stars = _game.Play.LevelTrackingStats.earnedStarCount;
        // The quest counts the stars as earned, before any multiplier; the video multiplies only
        // the tournament's stars, checked further down.
        Assert.Equal((50, stars), (User.GetPiggyBankCollectedGoldCount(), User.GetCollectStarQuestQuest().currentStarAmount));

        // Within 40 of the centre the gauge stands well inside its fivefold zone, which reaches
        // from about -141 to 138, so the slight movement before the click does not change the
        // multiplier.
        _game.WaitForAds().WaitUntil(() => Math.Abs(popup.Gauge.IndicatorX) < 40);
        _game.Click(popup.VideoButton.Button);
        _game.WatchAd();
        _game.WaitUntil(() => popup.IsDestroyed);
        _game.DismissPopups().ReopenMenu().DismissPopups();
        _game.WaitForText($"{5 * stars}/1000");
        Assert.Equal(5 * stars, User.GetTournamentStarAmount());

        (int gold, int boosters) = (User.GetGold(), HintsAndShuffles());
        // Gold and boosters were read just before this claim, so the win's own rewards do not
        // count towards the chest.
        _game.Click(Page.ReachLevelQuestUI.ClaimButton);
        var chest = (ChestRewardRVPopupArgs)_game.WaitFor<ChestRewardPopup>().PropertyArgs;
        _game.Click("Open");
        _game.WaitForAds().Click<RVButton>();
        _game.WatchAd();
        // The button is kept because it is pressed twice: the second press lands on the same spot
        // while the claim is under way, and the exact totals below show that it pays nothing
        // extra.
        var claim = _game.Shown<GameButton>().Single(button => button.Text == "Continue");
        _game.Click(claim);
        _game.ClickAt(claim.ScreenPosition);
        // The bar still shows the old amount right after the claim and only then counts up, so the
        // final text is waited for.
        Assert.Equal($"{gold}", _game.Menu.GoldBarUI.Text);
        _game.WaitUntil(() => _game.Menu.GoldBarUI.Text == $"{gold + chest.ChestReward.GoldRewardAmount + 5}");
        // Other boosters in the chest are left out, to match what HintsAndShuffles counts.
        int chestBoosters = chest.ChestReward.PowerUpRewardList
            .Where(booster => booster.powerUpType is PowerUpTypes.Hint or PowerUpTypes.Shuffle).Sum(booster => booster.powerUpAmount);
        // Beyond the chest's contents, the totals include five gold and one booster more after the
        // video.
        Assert.Equal((gold + chest.ChestReward.GoldRewardAmount + 5, boosters + chestBoosters + 1), (User.GetGold(), HintsAndShuffles()));
        // Winning level 4 brought the player to level 5, and claiming that chest moves the target
        // on to 10.
        Assert.Equal("5/10", Page.ReachLevelQuestUI.Bar.Text);

        static int HintsAndShuffles() =>
            Controllers.PowerUpController.GetStock(PowerUpTypes.Hint) + Controllers.PowerUpController.GetStock(PowerUpTypes.Shuffle);
    }

    [Fact]
    public void TheStarQuestDropsSurplusStarsAndIgnoresAFrequencyOfZero()
    {
        // Neither zero nor a negative number is a usable frequency; the relaunch lets the game
        // load them.
        _game.Backend.Api.Config.Set("quest_chest_config", new QuestChestDTO { starChestFrequency = 0, levelChestFrequency = -1 });
        _game.Relaunch();
        var quests = Controllers.QuestController;
        quests.IncreaseQuestStarCollectAmount(998);
        // 998 + 7 would be 1005, but the quest stops at 1000 and drops five stars.
        quests.IncreaseQuestStarCollectAmount(7);
        quests.SetSessionStarCollectVariables(7);
        Assert.True(Controllers.SessionDataController.ShouldReturnMainMenuForChest);

        _game.ReopenMenu().DismissPopups();
        // The bar opens at the total less the session's gain, 1000 - 7 = 993, and the claim button
        // becomes active once the gain has arrived. Had the surplus been kept, it would open at
        // 998.
        Assert.Equal("993/1000", Page.CollectStarQuestUI.Bar.Text);
        _game.WaitUntil(() => Page.CollectStarQuestUI.ClaimButton.Active);

        _game.SetLevel(12);
        quests.ResetCollectStarQuest();
        quests.ResetReachLevelQuest();
        // The star target stays at 1000 despite the zero, and from level 12 the next level target
        // is 15.
        Assert.Equal((1000, 15), (User.GetCollectStarQuestQuest().requiredStarAmount, User.GetReachLevelQuest().requiredLevel));
    }

    /// <summary>
    /// The stars' gain rises into the star chest's bar from right under it, clear of the buttons beneath the card; with a button
    /// planted in its way, the gallery's check finds the gain over that button's picture.
    /// </summary>
    [Fact]
    public void TheStarGainRisesClearOfTheButtonsUnderItsCard()
    {
        Controllers.QuestController.IncreaseQuestStarCollectAmount(420);
        Controllers.QuestController.SetSessionStarCollectVariables(420);
        _game.ReopenMenu().DismissPopups();
        var gain = _game.WaitFor<GainLabel>();
        Assert.Equal("+420", gain.Text);
        // Checked before the button is planted, so the finding at the end can only come from that
        // button.
        Assert.Empty(GainsOverNumbers.Find(_game));

        // The label itself is in motion, so the fixed start of its flight is converted to screen
        // coordinates instead.
        var start = gain.Parent is Element parent ? parent.ToScreen(gain.Flight.From) : default;
        var planted = Page.Add(new Button { Size = new Vector2(40), Children = [new Picture("store/subscription") { Anchor = Anchor.Fill }] });
        _game.Frames();
        // The first Frames call lays the button out and gives it a screen rectangle; the offset is
        // then taken in the page's own coordinates, and the second call applies the move.
        planted.Position += Page.FromScreen(start) - Page.FromScreen(planted.ScreenRect.Center);
        _game.Frames();
        Assert.Contains(GainsOverNumbers.Find(_game), fault => fault.Contains("\"+420\" is drawn over the picture", StringComparison.Ordinal));
    }

    [Fact]
    public void TheGaugeIsLopsided()
    {
        // The pairs 140/138 and -141/-142 sit on either side of the fivefold zone's edges. The
        // outer zones differ by side: 555 gives 3, but -555 gives 2.
        int[] places = [630, 555, 368, 140, 138, -141, -142, -372, -555, -630];
        Assert.Equal([2, 3, 4, 4, 5, 5, 4, 3, 2, 2], places.Select(x => new MultiplierGauge { IndicatorX = x }.Multiplier));
    }

    [Fact]
    public void ASkipItIsSpentOnceAndItsMultiplierCannotBeLost()
    {
        User.SetSkipIts(3);
        List<int> claims = [];
        Controllers.PopupController.ShowStarPopup(new StarPopupArgs(12, claims.Add, null, null));
        var popup = _game.WaitForAds().WaitFor<StarPopup>();
        _game.Click<UseSkipItsButton>();
        _game.Click(popup.VideoButton.Button);

        // A second press and Escape arrive after the claim has begun. A single entry in claims and
        // two skip-its left show that neither repeats nor cancels it.
        _game.ClickAt(popup.VideoButton.ScreenPosition);
        _game.PressEscape();
        _game.WaitForText($"{12 * popup.ClaimMultiplier}");
        _game.WaitForNoPopup();
        Assert.Equal([popup.ClaimMultiplier], claims);
        Assert.Equal(2, User.GetSkipIts());
    }

    /// <summary>
    /// The gate counts a video after five seconds, so the cases fall below and above that limit.
    /// </summary>
    [Theory]
    [InlineData(3, VideoOutcome.ClosedEarly)]
    [InlineData(6, VideoOutcome.Earned)]
    public void AVideoWithoutItsRewardEventCountsOnlyAfterAWhile(int seconds, VideoOutcome expected)
    {
        _game.WaitForAds();
        VideoOutcome? outcome = null;
        _game.Menu.Add(new VideoGate("StarOffer", countsAfterSeconds: 5)).Play(ended => outcome = ended);
        // The clock is moved by hand, and the closing event is raised without any reward event, so
        // elapsed time alone decides the outcome.
        Controllers.TimeController.SetDebugTime(seconds);
        Controllers.AdvertisementController.TriggerOnRewardedAdClosed();
        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void ThePiggyBankOffersItselfAtThreeHundredAndPaysOnlyWhenBought()
    {
        _game.SetLevel(9);
        // 250 is short of the 300 needed, so pressing the price shows a notice instead of opening
        // a purchase.
        User.SetPiggyBankCollectedGoldCount(250);
        Controllers.PiggyBankController.ShowPiggyBankPopup();
        _game.WaitForStore().Click<PriceButton>();
        Assert.Equal("At least 300 gold needed!", Controllers.InformationTextController.ShownText);

        // This adds 50 and reaches 300 exactly, after which the popup appears by itself in the
        // reopened menu.
        Controllers.PiggyBankController.IncreasePiggyBankCollectedGoldCount();
        _game.WaitForSync().DismissPopups().ReopenMenu();
        int gold = User.GetGold();
        var popup = _game.WaitFor<PiggyBankPopup>();
        _game.Click(popup.BuyButton);
        _game.AnswerPurchaseSheet(buy: false);
        // Cancelling must also release the gold bar, or it would keep showing an old amount.
        Assert.Equal(("Please try again later!", false), (Controllers.InformationTextController.ShownText, _game.Menu.GoldBarUI.IsFrozen));

        _game.Click(popup.BuyButton);
        _game.AnswerPurchaseSheet();
        // The payout is over only when the popup is gone, the bar is released and its text has
        // caught up.
        _game.WaitUntil(() => popup.IsDestroyed && _game.Menu.GoldBarUI is { IsFrozen: false } bar && bar.Text == $"{gold + 300}");
        Assert.Equal((gold + 300, 0), (User.GetGold(), User.GetPiggyBankCollectedGoldCount()));
    }

    [Fact]
    public void TheFlyingChestPausesTheLevelAndPaysAHintForAVideo()
    {
        var chest = _game.StartLevel(7).WaitForFlyingChest();
        int hints = Controllers.PowerUpController.GetStock(PowerUpTypes.Hint);
        // A press at this point of the screen, with the chest already flying, must not start a
        // video; the wait gives one time to appear.
        _game.ClickAt(Screen.Size * new Vector2(0.2f, 0.13f));
        _game.Pass(0.5);
        Assert.Null(_game.Ad);

        _game.Click(chest);
        _game.WatchAd();
        _game.Click("Open");
        Assert.True(_game.Play.IsGamePaused);
        _game.Click("Claim");
        _game.WaitUntil(() => !_game.Play.IsGamePaused);
        Assert.Equal(hints + 1, Controllers.PowerUpController.GetStock(PowerUpTypes.Hint));
        // None of the clicks on the chest and its popup may reach the board behind and pick an
        // item.
        Assert.Empty(_game.Tray);

        _game.Gameplay.LevelExtras.FlyingChestController.ResetFlyingChestItem();
        _game.Pass(2);
        Assert.False(chest.Active);
    }

    [Fact]
    public void AVideoThatFailsToDisplayTakesTheFlyingChestAway()
    {
        var chest = _game.StartLevel(4).WaitForFlyingChest();
        Mediation.FailsDisplays = true;
        _game.Click(chest);
        // With no video there is no reward either: the chest leaves within two seconds and no
        // popup opens.
        _game.WaitUntil(() => !chest.Active, limitSeconds: 2);
        Assert.Null(_game.Popup);
    }
}
