/*
 * Checks a TimeController built by hand on top of a started engine: where its timestamps come
 * from, how it counts days, and how it writes durations. The driver field comes first, so the
 * engine is running before the clock is constructed. xUnit makes a new instance of the class for
 * each test case, so time shifts and time zones set in one case end with Dispose and don't reach
 * the next.
 */
namespace Quendral3D.Tests;

/// <summary>The game's clock, its days and its written durations.</summary>
public sealed class ClockTests : IDisposable
{
    private readonly GameDriver _game = new GameDriver().StartEngine();
    private readonly TimeController _clock = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheClockFollowsTheServerAndRealTimeButNeverTheWallClock()
    {
        // Counts the sync events. Two timestamps are set below but just one event is expected, so
        // a later sync corrects the time without announcing it again.
        int syncs = 0;
        _clock.OnTimeSynced += () => syncs++;
        _game.Clock.ShiftWallClock(TimeSpan.FromDays(1));
        Assert.False(_clock.IsSynced);
        Assert.Equal(GameDriver.DefaultStart.ToUnixTimeSeconds(), _clock.GetServerUTCTimestamp());

        _clock.SetServerTimestamp(1_800_000_500);
        // The second value is 500 seconds lower than the first and still wins: a sync may move the
        // clock back. Adding the 90 seconds away gives 1_800_000_090, while the wall clock's extra
        // day adds nothing.
        _clock.SetServerTimestamp(1_800_000_000);
        _game.Clock.ShiftWallClock(TimeSpan.FromDays(1));
        _game.StepAway(TimeSpan.FromSeconds(90));
        Assert.Equal((true, 1, 1_800_000_090), (_clock.IsSynced, syncs, _clock.GetServerUTCTimestamp()));

        _clock.SetDebugTime(3600);
        Assert.Equal(1_800_003_690, _clock.GetServerUTCTimestamp());
    }

    [Fact]
    public void LocalDaysFollowTheTimeZoneAndUtcDaysDoNot()
    {
        // Noon on Wednesday in UTC is one o'clock on Thursday morning here.
        _game.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(13), null, null);
        // With the 13-hour offset the local time is Thursday 15 January 2026, 01:00. That leaves
        // 23 hours to midnight and 71 hours (3 * 24 - 1) to Sunday 00:00.
        int now = _clock.GetServerUTCTimestamp();

        Assert.Equal(now + 13 * 3600, _clock.GetServerLocalTimestamp());
        Assert.Equal(now + 13 * 3600, _clock.DateTimeToTimeStamp(_clock.GetServerLocalDateTime()));
        Assert.Equal(now / 86400 + 1, _clock.GetPassedDaysUntilNow());
        Assert.Equal(23 * 3600, _clock.GetRemainingClientTimestampUntilMidnight());
        Assert.Equal(3 * 86400 - 3600, _clock.GetRemainingClientTimestampUntilSpecificDayMidnight(1));
        // Twelve hours before noon is exactly 00:00 UTC, still the same UTC day, so the answer is
        // false. One second earlier is Tuesday and gives true, although local time has already
        // moved on to Thursday.
        Assert.False(_clock.CheckCurrentDayFutureFromGivenUTCTimestamp(now - 12 * 3600));
        Assert.True(_clock.CheckCurrentDayFutureFromGivenUTCTimestamp(now - 12 * 3600 - 1));
        Assert.Equal(new DateTime(2026, 1, 21), _clock.GetDateTimeForNextDayOfWeek(DayOfWeek.Wednesday));
        // Local today is a Thursday, and asking for Thursday returns today rather than a week
        // later.
        Assert.Equal(new DateTime(2026, 1, 15), _clock.GetDateTimeForNextDayOfWeek(DayOfWeek.Thursday));
    }

    /// <summary>
    /// Negative input counts as zero. 93784 is 1 day, 2 hours, 3 minutes and 4 seconds, which the
    /// alternate form writes as 26 hours even with the larger unit on, while 172800 becomes "2
    /// Days". Without seconds, 61 still reads "1m 1s" but 3665 drops its 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(-5, true, false, "0s", "00:00")]
    [InlineData(61, false, false, "1m 1s", "01")]
    [InlineData(120, true, false, "2m", "02:00")]
    [InlineData(3605, true, false, "1h", "01:00:05")]
    [InlineData(3665, true, false, "1h 1m 5s", "01:01:05")]
    [InlineData(3665, false, false, "1h 1m", "01:01")]
    [InlineData(93784, true, true, "1d 2h", "26:03:04")]
    [InlineData(93784, true, false, "1 day", "26:03:04")]
    [InlineData(172800, true, true, "2d", "2 Days")]
    [InlineData(172800, false, false, "2 days", "48:00")]
    public void DurationsAreFormatted(int seconds, bool withSec, bool withLargerUnit, string pretty, string alternate)
    {
        Assert.Equal(pretty, _clock.GetPrettyTimeText(seconds, withSec, withLargerUnit));
        Assert.Equal(alternate, _clock.GetPrettyTimeTextAlternate(seconds, withSec, withLargerUnit));
    }
}
