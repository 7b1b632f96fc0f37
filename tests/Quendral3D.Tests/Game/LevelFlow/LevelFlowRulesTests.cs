/*
 * Checks the rules around losing and continuing a level by setting lives, gold, limits and stakes
 * through the static controllers and reading back what the game reports. xUnit makes a new
 * instance for each test, so each starts its own driver and disposes of it. Several tests run a
 * table of cases inside one game, so a case has to overwrite or outwait what the one before it
 * left.
 */
namespace Quendral3D.Tests;

/// <summary>Lives, the limits on continuing, and the warning before a loss.</summary>
public sealed class LevelFlowRulesTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.InQuietMenu();

    private static UserController User => Controllers.UserController;

    private static LifeController Lives => Controllers.LifeController;

    private static int Now => Controllers.TimeController.GetServerUTCTimestamp();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A life is worth 1800 seconds and missing lives round up, so a deficit of 1801 leaves 3 of 5.
    /// A loss takes no more lives than there are: 7201 with -1 stays 7201. A deficit beyond five
    /// lives counts as 9000 before a gain, so 14,400 with +1 gives 7200.
    /// </summary>
    [Fact]
    public void LivesFollowTheirDeadline()
    {
        (int Deficit, int Change, int Lives, int DeficitAfter)[] cases =
        [
            (0, -1, 4, 1800), (1, 0, 4, 1), (1801, 0, 3, 1801), (7200, 0, 1, 7200), (7201, -1, 0, 7201),
            (900, 3, 5, 0), (5400, -5, 0, 9000), (14_400, 1, 1, 7200), (14_400, 5, 5, 0),
        ];
        foreach (var (deficit, change, lives, deficitAfter) in cases)
        {
            User.SetFullLifeTimestamp(Now + deficit);
            Lives.ChangeLife(change);
            // The deficit stands on both sides so that a failure names its case.
            Assert.Equal((deficit, lives, deficitAfter), (deficit, Lives.GetCurrentLife(), Lives.CalculateTimestampToFullLife()));
        }
    }

    [Fact]
    public void UnlimitedLivesAddUpCostNothingAndLeaveTheDeficitAsItWas()
    {
        Lives.LooseLife(4);
        Lives.InfiniteLifeWithoutFullLife(10);
        Lives.InfiniteLifeWithoutFullLife(30);
        Lives.LooseLife(1);
        Assert.Equal((5, 2400), (Lives.GetCurrentLife(), Lives.CalculateTimestampToEndInfiniteLife()));

        // The deadline runs on under unlimited lives: 7200 - 2401 leaves 4799 seconds, three
        // missing lives and so 2. Had the fifth loss counted, 6599 seconds would leave 1.
        _game.StepAway(TimeSpan.FromSeconds(2401));
        Assert.Equal(2, Lives.GetCurrentLife());
    }

    [Fact]
    public void TheVideoContinueKeepsToItsDailyLevelAndGoldLimits()
    {
        Controllers.ConfigController.TimeUpRVLimitConfig = new();
        Assert.False(ContinueVideoLimits.Allow(0));

        Controllers.ConfigController.TimeUpRVLimitConfig = new() { freeDailyLimit = 2, freeLevelLimit = 1, freeCoinLimit = 300 };
        // With a level limit of 1, the arguments 0 and 1 pass and 2 is refused.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(ContinueVideoLimits.Allow));
        User.SetGold(301);
        Assert.False(ContinueVideoLimits.Allow(0));

        // Gold of exactly 300 is within the limit, so the next refusal can come from the two
        // counted videos alone.
        User.SetGold(300);
        ContinueVideoLimits.CountOne();
        ContinueVideoLimits.CountOne();
        _game.StepAway(TimeSpan.FromHours(11.9));
        Assert.False(ContinueVideoLimits.Allow(0));
        _game.StepAway(TimeSpan.FromHours(0.2));
        Assert.True(ContinueVideoLimits.Allow(0));
    }

    [Fact]
    public void TheWarningNamesEachStakeOnce()
    {
        const string Ufo = "You will lose your UFO Bonus!";
        (LossStakes Stakes, string[] Pages)[] cases =
        [
            (new() { HasUfoBonus = true, EventScore = 7, MatchesName = "Eggs" }, ["You will lose your UFO Bonus and 7 Eggs!"]),
            (new() { EventScore = 7, MatchesName = "Eggs" }, ["You will lose 7 Eggs!"]),
            (new() { HasUfoBonus = true, Streak = 3 }, [Ufo, "You will lose 3 levels of Vazid Uzeroz progress!"]),
            (new() { Streak = 1, CollectedItems = 3 },
                ["You will lose 1 level of Vazid Uzeroz progress!", "You will lose <color=#FFCC04>3</color> collected<br>items!"]),
        ];
        // One warning serves all the cases, so Show has to start again at the first page.
        var warning = new LossWarning();
        foreach (var (stakes, expected) in cases)
        {
            warning.Show(stakes, costsLife: true);
            List<string> pages = [warning.Text];
            while (warning.ShowNextPage())
                pages.Add(warning.Text);
            Assert.Equal(expected, pages);
        }
    }

    [Fact]
    public void OddPackOffsetsNeverShowMoreThanAFullBarAndEveryPackFitsItsSlots()
    {
        Controllers.ConfigController.PackOffsetDTO.offsets = [0];
        User.SetPairMatchPackLevelProgress(7);
        Assert.Equal((1f, 1f), (PackStep.Next().FillBefore, PackStep.Next().FillAfter));

        var earnable = Controllers.PairController.GetPairMatchItemConfigs().Where(config => config.PairMatchPack >= PairMatchPacks.Pack1);
        Assert.InRange(earnable.Max(config => config.PreviewOrder), 1, PackPreview.SlotCount);
    }

    [Fact]
    public void FractionalStarsAddUpExactlyEvenWhilePaused()
    {
        var bar = _game.StartLevel(2).Play.GameplayUI.GameplayStarBarUI;
        _game.Play.IsGamePaused = true;
        // Each flight brings about 2.47 stars; dropping the fractions flight by flight would end
        // at 30 instead of 37.
        for (int flight = 0; flight < 15; flight++)
            bar.CollectStarAB(CollectStarPlaces.EndGame, 37f / 15);
        _game.Pass(1);
        Assert.Equal("37", bar.Text);
        bar.CollectStarFromGivenPosition(Vector2.Zero);
        _game.Pass(1);
        Assert.Equal("38", bar.Text);
    }

    [Fact]
    public void BoostersFlyAsOnePackOnlyWhenAllFourAreEqual()
    {
        (int[] Amounts, string[] Labels)[] cases = [([2, 2, 2, 2], ["+2"]), ([2, 2, 2, 0], ["+2", "+2", "+2"]), ([3, 1], ["+3", "+1"])];
        foreach (var (amounts, labels) in cases)
        {
            // Zip stops at the shorter side, so two amounts reward the first two booster types.
            _game.Menu.MenuUI.PlayButtonCollector.CollectPowerUpList([.. amounts.Zip(Enum.GetValues<PowerUpTypes>(), Reward)]);
            _game.Pass(0.4);
            Assert.Equal(labels, _game.Shown<GainLabel>().Select(label => label.Text));
            Assert.Equal(labels.Length, Scenes.FindAll<IconFlights>().Count(flights => flights.IsFlying));
            // Lets the flights end, or they would be counted in the next case.
            _game.Pass(1);
        }

        static PowerUpDTO Reward(int amount, PowerUpTypes type) => new(type, amount);
    }
}
