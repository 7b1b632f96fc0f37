namespace Quendral3D.Engine;

/// <summary>A clock that moves only when told to. It can be read from any thread.</summary>
[Hook]
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private long _elapsedTicks;
    private long _wallOffsetTicks = start.UtcTicks;

    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => TimeZone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref _elapsedTicks);

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _wallOffsetTicks) + GetTimestamp(), TimeSpan.Zero);

    /// <summary>Lets time pass: real time and the wall clock both move.</summary>
    [Hook]
    public void Advance(TimeSpan span) => Interlocked.Add(ref _elapsedTicks, span.Ticks);

    /// <summary>Moves the wall clock alone, as a player who changes the device's date does.</summary>
    [Hook]
    public void ShiftWallClock(TimeSpan span) => Interlocked.Add(ref _wallOffsetTicks, span.Ticks);
}
