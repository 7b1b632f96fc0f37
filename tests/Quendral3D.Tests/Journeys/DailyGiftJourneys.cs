/*
 * Claims the daily reward and the wheel's prize from a quiet menu at level 12, with the backend
 * working, failing, holding its reply or losing it. Most tests take a snapshot with Goods or read
 * the gold, act through the popup or the controller, and compare the gain with the prize shown.
 * The wheel's outcome is fixed by seeding the random numbers where a test needs a certain prize.
 * Gold bars are watched too, because the menu freezes them during a claim and must free them on
 * every way out.
 */
using Quendral3D.Protocol;

namespace Quendral3D.Tests;

/// <summary>A player claims the daily reward and spins the wheel.</summary>
public sealed class DailyGiftJourneys : IDisposable
{
    private readonly GameDriver _game = GameDriver.InQuietMenu(level: 12);

    private static UserController User => Controllers.UserController;

    private static (bool Daily, bool Wheel) Due => (
        Controllers.DailyRewardController.ShouldShowDailyRewardPopupAutomatic(),
        Controllers.WheelOfFortuneController.ShouldShowWheelOfFortunePopupAutomatic());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheDailyRewardAndTheWheelComeOnceADayAndPayWhatTheyShow()
    {
        // Nothing is due in the prepared menu; it takes the relaunch below to bring the daily
        // reward up.
        Assert.Equal((false, false), Due);
        _game.Relaunch();
        var daily = SkipTo<DailyRewardPopup>();
        var before = Goods();
        _game.Click(daily.Chests[2]);
        _game.Click("Claim");
        AssertGained(before, daily.Prize);

        _game.DismissPopups().ReopenMenu();
        var wheel = SkipTo<WheelOfFortunePopup>();
        // The first spin is free and the second is paid for with an ad. Both go through the same
        // checks and differ only in how they start.
        Spin(wheel, () => _game.Click("Spin"));
        Spin(wheel, () =>
        {
            _game.WaitForAds().Click("Spin Again");
            _game.WatchAd();
        });
        _game.WaitUntil(() => wheel.IsDestroyed && _game.Menu.GoldBarUI.Text == $"{User.GetGold()}");

        // After eleven hours neither gift is due, and one hour more brings both. The wait
        // therefore follows the change of day and not a full 24 hours since the claim.
        _game.Relaunch(TimeSpan.FromHours(11));
        Assert.Equal((false, false), Due);
        _game.Relaunch(TimeSpan.FromHours(1));
        Assert.Equal((true, true), Due);
    }

    [Fact]
    public void TheMenuHoldsTheBarsThroughTheClaimEventsAndFliesThePrizeInOnTheClaim()
    {
        List<string> heard = [];
        Controllers.DailyRewardController.OnDailyRewardClaimStart += () => heard.Add("daily start");
        Controllers.DailyRewardController.OnDailyRewardClaimSuccess += _ => heard.Add("daily claim");
        Controllers.WheelOfFortuneController.OnWheelOfFortuneRewardClaimStart += prize => heard.Add($"wheel start {prize.GoldRewardAmount}");
        Controllers.WheelOfFortuneController.OnWheelOfFortuneRewardClaimSuccess += prize => heard.Add($"wheel claim {prize.GoldRewardAmount}");
        var gold = _game.Menu.GoldBarUI;

        Controllers.DailyRewardController.ShowDailyRewardPopup();
        var daily = _game.WaitFor<DailyRewardPopup>();
        // Holding the server's reply opens a gap between the start and the success of the claim.
        // In it only "daily start" may have been heard, and the gold bar must already be frozen.
        var reply = _game.Network.HoldNextReply(DailyClaimEndpoints.ClaimDailyReward.Path);
        _game.Click(daily.Chests[0]);
        _game.WaitUntil(() => reply.IsHeld);
        Assert.Equal(("daily start", true), (Assert.Single(heard), gold.IsFrozen));
        reply.Release();
        _game.Click("Claim");
        _game.WaitUntil(() => !gold.IsFrozen && gold.Text == $"{User.GetGold()}");

        _game.DismissPopups();
        Controllers.WheelOfFortuneController.ShowWheelOfFortunePopup();
        var wheel = _game.WaitFor<WheelOfFortunePopup>();
        // The search draws from the generator to test each seed, so the seed it finds must be set
        // once more before the spin; otherwise the spin would get the second draw. It throws if no
        // seed from 0 to 99 fits.
        Rng.Seed(Enumerable.Range(0, 100).First(DrawsFiftyGold));
        _game.Click("Spin");
        Assert.True(gold.IsFrozen);
        _game.StopWheel();
        _game.Click("Claim");
        _game.WaitUntil(() => !gold.IsFrozen && gold.Text == $"{User.GetGold()}");
        Assert.Equal(["daily start", "daily claim", "wheel start 50", "wheel claim 50"], heard);
        // The popup outlives the first claim.
        Assert.False(wheel.IsDestroyed);
    }

    [Fact]
    public void AFailingBackendLeavesTheDayOpenAndARepeatedClaimClosesIt()
    {
        _game.Relaunch();
        var daily = SkipTo<DailyRewardPopup>();
        var before = Goods();
        // The failure is switched on with the popup already open, so it strikes the claim itself.
        // The popup must close without paying or storing a claim time, which leaves the day open.
        _game.Network.IsBackendFailing = true;
        _game.Click(daily.Chests[0]);
        _game.WaitUntil(() => daily.IsDestroyed);
        Assert.Equal(before, Goods());
        Assert.Equal(0, User.GetDailyRewardLastClaimTimestamp());

        _game.DismissPopups();
        // Gold from elsewhere must reach the bar within two frames; a bar still frozen by the
        // failed claim would keep the old number.
        User.AddGold(25, "none");
        _game.Frames(2);
        Assert.Equal(($"{User.GetGold()}", false), (_game.Menu.GoldBarUI.Text, _game.Menu.GoldBarUI.IsFrozen));
        // Opening the tournament twice shows that the error comes up again on a second visit and
        // not only on the first.
        for (int opening = 0; opening < 2; opening++)
        {
            _game.OpenTournament();
            Assert.Contains("Server Error!\nTry Again Later", _game.Texts);
            _game.DismissPopups();
        }

        _game.Network.IsBackendFailing = false;
        Assert.True(Due.Daily);
        Controllers.DailyRewardController.ShowDailyRewardPopup();
        daily = _game.WaitFor<DailyRewardPopup>();
        before = Goods();
        _game.Click(daily.Chests[1]);
        _game.Click("Claim");
        AssertGained(before, daily.Prize);

        // Clearing the local claim time makes the game think the gift is due while the server
        // knows better. The answer AlreadyClaimed must close the day locally as well, so that the
        // popup stops being offered.
        User.SetDailyRewardLastClaimTimestamp(0);
        ReturnCodes? repeated = null;
        Controllers.DailyRewardController.ClaimDailyReward((code, _, _) => repeated = code);
        _game.WaitUntil(() => repeated is not null);
        Assert.Equal((ReturnCodes.AlreadyClaimed, false), (repeated, Due.Daily));

        // As it is where the gift was taken on another device.
        _game.DismissPopups();
        Controllers.DailyRewardController.ShowDailyRewardPopup();
        daily = _game.WaitFor<DailyRewardPopup>();
        _game.Pass(1);
        _game.Click(daily.Chests[2]);
        _game.WaitForNoPopup();
        Assert.Equal("You already claimed this reward!", Controllers.InformationTextController.ShownText);
    }

    /// <summary>
    /// The first claim is carried out with its reply failing, the second must succeed, and the
    /// third is refused. The last two are sent without waiting in between, so the order of the
    /// codes also shows that they are answered in turn. Across all three the gold rises by 50 once.
    /// </summary>
    [Fact]
    public void AClaimWhoseReplyWasLostPaysAtTheNextTryAndOnlyOnce()
    {
        int gold = User.GetGold();
        List<ReturnCodes> codes = [];
        void Claim() => Controllers.WheelOfFortuneController.ClaimWheelOfFortune(new(50, 0, null), (code, _) => codes.Add(code));

        _game.FailNextReply(DailyClaimEndpoints.ClaimWheelOfFortune);
        Claim();
        _game.WaitUntil(() => codes.Count == 1);
        Claim();
        Claim();
        _game.WaitUntil(() => codes.Count == 3);
        Assert.Equal([ReturnCodes.InternalServerError, ReturnCodes.OK, ReturnCodes.AlreadyClaimed], codes);
        Assert.Equal(gold + 50, User.GetGold());
    }

    [Fact]
    public void LeavingTheWheelWhileItTurnsKeepsThePrizeAndFreesTheBars()
    {
        int gold = User.GetGold();
        Controllers.WheelOfFortuneController.ShowWheelOfFortunePopup();
        var popup = _game.WaitFor<WheelOfFortunePopup>();
        Rng.Seed(Enumerable.Range(0, 100).First(DrawsFiftyGold));
        // The click handler is called directly and the test then waits for the turning wheel, to
        // leave it in mid-spin. Until then the bar must show the old gold; only closing the popup
        // brings the 50 into view.
        popup.FindAll<GameButton>().Single(button => button.Text == "Spin").OnClick!();
        _game.WaitUntil(() => popup.Wheel.IsSpinning);
        Assert.Equal($"{gold}", _game.Menu.GoldBarUI.Text);

        _game.PressEscape();
        _game.WaitUntil(() => popup.IsDestroyed);
        Assert.Equal(($"{gold + 50}", false), (_game.Menu.GoldBarUI.Text, _game.Menu.GoldBarUI.IsFrozen));

    }

    [Fact]
    public void TheWheelRestsOnEverySegmentAndTicksOncePerBorder()
    {
        var wheel = _game.Menu.Canvas.Add(new WheelOfFortuneSpinController());
        int Ticks() => Audio.Played.Count(played => played.Clip == Controllers.AudioController.WheelOfFortuneIndicatorAudioClip);
        // The eight keys cover the whole wheel, and the stop comes 0, 7, 14 and up to 49 frames
        // after the start, so that the wheel has to brake from different angles.
        for (int key = 1; key <= 8; key++)
        {
            (float start, int ticks) = (wheel.Angle, Ticks());
            wheel.SpinWheelOfFortune(key);
            _game.Frames((key - 1) * 7);
            wheel.StopWheelOfFortune();
            _game.WaitUntil(() => !wheel.IsStopping);

            Assert.Equal(key, KeyUnderPointer(wheel));
            // The angle falls as the wheel turns, so start minus end is the way travelled. A turn
            // of 720 degrees crosses 16 borders of 45 degrees and allows 15 to 17 ticks.
            Assert.InRange(Ticks() - ticks, (start - wheel.Angle) / 45 - 1.5f, (start - wheel.Angle) / 45 + 1.5f);
        }
    }

    /// <summary>
    /// Index 6 is the prize of 50 gold. The check reseeds the shared generator and uses up a draw,
    /// so callers must seed again afterwards.
    /// </summary>
    private static bool DrawsFiftyGold(int seed)
    {
        Rng.Seed(seed);
        return Controllers.WheelOfFortuneController.GetRandomWheelOfFortuneRewardIndex() == 6;
    }

    /// <summary>
    /// Turns the resting angle into a key from 1 to 8: -90 degrees is 2 segments and gives key 3,
    /// while -360 is 8 segments and wraps to key 1. Angles are expected at or below about zero, as
    /// the remainder of a negative number would be negative. The tolerance of 16.51 degrees lies
    /// inside the half segment of 22.5, so a rest close to a border fails.
    /// </summary>
    private static int KeyUnderPointer(WheelOfFortuneSpinController wheel)
    {
        int segments = Maths.RoundToInt(-wheel.Angle / 45);
        Assert.InRange(wheel.Angle + segments * 45, -16.51f, 16.51f);
        return segments % 8 + 1;
    }

    /// <summary>Gold, minutes of unlimited lives, and each booster.</summary>
    private static int[] Goods() =>
    [
        User.GetGold(),
        Maths.RoundToInt(Math.Max(0, Controllers.LifeController.CalculateTimestampToEndInfiniteLife()) / 1800.0) * 30,
        .. Enum.GetValues<PowerUpTypes>().Select(Controllers.PowerUpController.GetStock),
    ];

    /// <summary>
    /// Exactly one kind of goods may have changed, and by the number on the tile once signs such as
    /// "x", "+" and "m" are trimmed. Goods rounds the unlimited lives to half hours, so that the
    /// seconds running off do not count as a change. Index 0 is gold and 1 the minutes; from 2 on,
    /// the index less one is the booster's enum value, so index 2 stands for value 1.
    /// </summary>
    private static void AssertGained(int[] before, RewardTile shown)
    {
        var gain = Assert.Single(Goods().Zip(before, (now, then) => now - then).Index(), kind => kind.Item != 0);
        Assert.Equal($"{gain.Item}", shown.Amount.Trim('x', '+', 'm'));
        if (gain.Index >= 2)
            Assert.Equal(RewardIcons.Booster((PowerUpTypes)(gain.Index - 1)), shown.Icon.Sprite);
    }

    /// <summary>
    /// The snapshot has to precede the start. The gain is checked before "Claim" is clicked,
    /// because the wheel's prize is already credited by the time the wheel rests. The key reported
    /// at the end must be the one under the pointer.
    /// </summary>
    private void Spin(WheelOfFortunePopup popup, Action start)
    {
        var before = Goods();
        int ended = 0;
        popup.Wheel.OnSpinEnd += key => ended = key;
        start();
        _game.StopWheel();
        Assert.Equal(ended, KeyUnderPointer(popup.Wheel));
        AssertGained(before, popup.Prize);
        _game.Click("Claim");
    }

    /// <summary>Closes the other popups that a visit brings up until the wanted one shows.</summary>
    private T SkipTo<T>() where T : Popup
    {
        // The loop also ends when no popup is open, and the wait then allows the wanted one a
        // second to appear.
        while (_game.Popup is not (null or T))
            Controllers.PopupController.CloseActivePopupImmediate();
        return _game.WaitFor<T>(limitSeconds: 1);
    }
}
