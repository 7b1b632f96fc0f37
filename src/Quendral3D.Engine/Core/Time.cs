namespace Quendral3D.Engine;

/// <summary>Game time, unscaled time, real time and the wall clock, all read from one <see cref="TimeProvider"/>. In seconds.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>The longest step a frame takes; a longer stall slows the game down rather than making it jump.</summary>
    public const float MaxDelta = 0.2f;

    private const float OrdinaryDelta = 1f / 60;

    private static readonly HashSet<object> Holders = [];
    private static long _launchTimestamp;
    private static double _lastFrameReal;
    private static double _unsteppedTime;
    private static float _frameDelta;
    private static bool _inFixedStep;
    private static bool _wasSkipping;

    public static TimeProvider Provider { get; private set; } = TimeProvider.System;

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Game time since the launch, as of this frame.</summary>
    public static double Now { get; private set; }

    /// <summary>The game time of this frame, or of one fixed step while that runs.</summary>
    public static float Delta => _inFixedStep ? FixedDelta : _frameDelta;

    /// <summary>Time since the launch that ignores the scale and holds, but not the frames skipped without focus.</summary>
    public static double Unscaled { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Time since the launch that never stops, read at the call.</summary>
    public static double Real => Provider.GetElapsedTime(_launchTimestamp).TotalSeconds;

    /// <summary>The device's wall clock, which may jump.</summary>
    public static DateTimeOffset UtcNow => Provider.GetUtcNow();

    /// <summary>The device's wall clock in its own time zone.</summary>
    public static DateTimeOffset LocalNow => Provider.GetLocalNow();

    public static long FrameCount { get; private set; }

    /// <summary>True while something holds game time still, whatever the scale.</summary>
    public static bool IsHeld => Holders.Count > 0;

    /// <summary>How far this frame lies between the last fixed step and the next, from 0 to 1.</summary>
    public static float FixedStepFraction => Math.Clamp((float)_unsteppedTime / FixedDelta, 0, 1);

    /// <summary>Stops game time until every holder has let go, as a full-screen ad does. Unscaled time goes on.</summary>
    public static void Hold(object holder) => Holders.Add(holder);

    public static void Release(object holder) => Holders.Remove(holder);

    internal static void Reset(TimeProvider provider)
    {
        Provider = provider;
        _launchTimestamp = provider.GetTimestamp();
        Holders.Clear();
        (Scale, Now, Unscaled, UnscaledDelta, FrameCount) = (1, 0, 0, 0, 0);
        (_lastFrameReal, _unsteppedTime, _frameDelta, _inFixedStep, _wasSkipping) = (0, 0, 0, false, false);
    }

    internal static void SkipFrame() => _wasSkipping = true;

    internal static void BeginFrame()
    {
        double real = Real;
        UnscaledDelta = _wasSkipping ? OrdinaryDelta : Math.Min((float)(real - _lastFrameReal), MaxDelta);
        _frameDelta = IsHeld ? 0 : UnscaledDelta * Scale;
        (_lastFrameReal, _wasSkipping) = (real, false);
        Unscaled += UnscaledDelta;
        Now += _frameDelta;
        _unsteppedTime += _frameDelta;
        FrameCount++;
    }

    internal static bool TakeFixedStep()
    {
        _inFixedStep = _unsteppedTime >= FixedDelta;
        if (_inFixedStep)
            _unsteppedTime -= FixedDelta;
        return _inFixedStep;
    }
}
