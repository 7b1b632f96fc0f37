namespace Quendral3D.Game.App;

/// <summary>
/// The clock of every rule that depends on time. It follows the backend and advances with real time, so setting the device's
/// clock does not move it. Timestamps are whole seconds since 1970 in UTC.
/// </summary>
public sealed partial class TimeController : Node
{
    public const int SecondsPerMinute = 60;
    public const int SecondsPerHour = 3600;
    public const int SecondsPerDay = 86400;

    private const int DaysPerWeek = 7;
    private const string DebugTimeSetting = "debugTime";

    /// <summary>How long after a turn of the second a view looks again, so that it reads the new second.</summary>
    private const double TickMarginSeconds = 0.001;

    private int _debugTime;
    private int _lastSyncedTime = (int)Time.UtcNow.ToUnixTimeSeconds();
    private double _realTimeSinceStartupDelta = Time.Real;

    /// <summary>Raised once, when the first server time arrives.</summary>
    public event Action? OnTimeSynced;

    /// <summary>False while the clock still runs on the time the device had at launch.</summary>
    public bool IsSynced { get; private set; }

    private static TimeZoneInfo Zone => Time.Provider.LocalTimeZone;

    public int GetServerUTCTimestamp() => _debugTime + _lastSyncedTime + (int)(Time.Real - _realTimeSinceStartupDelta);

    /// <summary>The real seconds until <see cref="GetServerUTCTimestamp"/> goes up by one.</summary>
    public float SecondsToNextTick() => (float)(1 - (Time.Real - _realTimeSinceStartupDelta) % 1 + TickMarginSeconds);

    public int GetServerLocalTimestamp() => GetServerUTCTimestamp() + (int)Time.LocalNow.Offset.TotalSeconds;

    public DateTime GetServerUTCDateTime() => TimeStampToUniversalDateTime(GetServerUTCTimestamp());

    public DateTime GetServerLocalDateTime() => TimeStampToLocalDateTime(GetServerUTCTimestamp());

    /// <summary>Sets the clock by a reply from the backend, which may move it backwards.</summary>
    public void SetServerTimestamp(int serverTime)
    {
        _lastSyncedTime = serverTime;
        _realTimeSinceStartupDelta = Time.Real;
        if (IsSynced)
            return;

        IsSynced = true;
        OnTimeSynced.SafeInvoke();
    }

    /// <summary>Moves the clock by an offset in seconds for the rest of this run.</summary>
    public void SetDebugTime(int time)
    {
        _debugTime = time;
        Prefs.SetInt(DebugTimeSetting, time);
    }

    [Named]
    public int GetDebugTime() => _debugTime;

    public int AddMinutesToCurrentTimestamp(int minutes) => AddMinutesToGivenTimestamp(GetServerUTCTimestamp(), minutes);

    public int AddMinutesToGivenTimestamp(int timestamp, int minutes) => timestamp + minutes * SecondsPerMinute;

    public DateTime TimeStampToUniversalDateTime(double timeStamp) => DateTime.UnixEpoch.AddSeconds(timeStamp);

    public DateTime TimeStampToLocalDateTime(double timeStamp) =>
        TimeZoneInfo.ConvertTimeFromUtc(TimeStampToUniversalDateTime(timeStamp), Zone);

    /// <summary>Reads the date and time as they stand, without converting between time zones.</summary>
    public int DateTimeToTimeStamp(DateTime dateTime) => (int)(dateTime - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Seconds until the next local midnight.</summary>
    public int GetRemainingClientTimestampUntilMidnight() => SecondsUntilDayStart(GetServerLocalDateTime(), daysAhead: 1);

    /// <summary>Seconds until the local midnight that begins next week's Monday, less <paramref name="dayOfWeek"/> days.</summary>
    [Named]
    public int GetRemainingClientTimestampUntilSpecificDayMidnight(int dayOfWeek)
    {
        var now = GetServerLocalDateTime();
        return SecondsUntilDayStart(now, DaysPerWeek + 1 - dayOfWeek - (int)now.DayOfWeek);
    }

    /// <summary>The number of the local day, counted from 1970.</summary>
    public int GetPassedDaysUntilNow() => (GetServerLocalDateTime() - DateTime.UnixEpoch).Days;

    /// <summary>Whether a new UTC day has begun since a timestamp; an unset timestamp counts as long ago.</summary>
    public bool CheckCurrentDayFutureFromGivenUTCTimestamp(int timestamp) =>
        timestamp <= 0 || GetServerUTCTimestamp() / SecondsPerDay > timestamp / SecondsPerDay;

    /// <summary>The UTC date of the next such weekday; today's weekday gives a week ahead.</summary>
    public DateTime GetDateTimeForNextDayOfWeek(DayOfWeek dayOfWeek)
    {
        var today = GetServerUTCDateTime().Date;
        int days = dayOfWeek - today.DayOfWeek;
        return today.AddDays(days > 0 ? days : days + DaysPerWeek);
    }

    private static int SecondsUntilDayStart(DateTime now, int daysAhead) => (int)(now.Date.AddDays(daysAhead) - now).TotalSeconds;
}
