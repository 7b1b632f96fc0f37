/*
 * Checks the difficulty sums against fixed numbers: the clock, tick length and kind count a helper
 * tier gives, who earns more help, and how a win moves the tier. The cases sit on either side of
 * each limit, and the helper tests share one configuration that some of them switch off.
 */
namespace Quendral3D.Tests;

/// <summary>The arithmetic that adapts a level to the player.</summary>
public sealed class DifficultyTests
{
    /// <summary>
    /// Tier 1 reads the first entry of each list, so tier 3 ticks at 1.3 seconds. xUnit builds a
    /// new instance for each case, so changing this object affects no other case.
    /// </summary>
    private readonly DifficultyHelperDTO _config = new() { helperEnabled = true, helperDilation = [10, 20, 30], helperReduction = [20] };

    [Theory]
    [InlineData(120, 1, 10, 109)]
    [InlineData(43, 1.5f, 0, 64)]
    [InlineData(45, 1.5f, 0, 68)]
    public void TheClockShrinksWithTheTierAndHalvesRoundToEven(int levelTime, float multiplier, int tier, int expected) =>
        Assert.Equal(expected, _config.StartSeconds(levelTime, multiplier, tier));

    [Fact]
    public void HelpNeedsTheSwitchAndAnEntryForTheTier()
    {
        Assert.Equal([1, 1.3f, 1], new[] { 0, 3, 4 }.Select(tier => _config.TickSeconds(tier)));
        Assert.Equal([18, 15, 18], new[] { 0, 1, 2 }.Select(tier => _config.ReduceKindCount(18, tier)));

        _config.helperEnabled = false;
        Assert.Equal((1, 18), (_config.TickSeconds(1), _config.ReduceKindCount(18, 1)));
    }

    [Theory]
    [InlineData(0, 20, 5, 100, 0, true)]
    [InlineData(0, 20, 0, 100, 0, false)]
    [InlineData(0, 20, 0, 100, 1, true)]
    [InlineData(0, 20, 5, 101, 0, false)]
    [InlineData(75, 45, 0, 0, 0, true)]
    [InlineData(80, 45, 0, 0, 0, false)]
    public void HelpGoesToAPoorPlayerWhoTriedAndWasFarOff(int left, int triples, int boosters, int gold, int losses, bool expected) =>
        Assert.Equal(expected, _config.DeservesMoreHelp(new LevelAttempt(100, left, boosters, triples), gold, losses));

    [Theory]
    [InlineData(40, 40, 0)]
    [InlineData(41, 40, 2)]
    [InlineData(31, 0, 2)]
    [InlineData(30, 0, 1)]
    public void AnEasyWinRaisesTheTier(int left, int boosters, int expected) =>
        Assert.Equal(expected, DifficultyRules.TierGain(new LevelAttempt(60, left, boosters, 0)));

    /// <summary>
    /// The tier stops at zero: helper tier 4 takes 5 down to 3, but 1 only to 0.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 1, 4)]
    [InlineData(true, 5, 4, 3)]
    [InlineData(true, 1, 4, 0)]
    [InlineData(false, 10, 0, 8)]
    public void AHardWinLowersIt(bool helperEnabled, int tier, int helperTier, int expected)
    {
        _config.helperEnabled = helperEnabled;
        Assert.Equal(expected, _config.TierAfterHardWin(tier, helperTier));
    }
}
