/*
 * Samples the frame rate in windows and lowers the saved performance level when a window's average
 * is too low. OnStart loads the level and starts TestFps, which resets the counters, waits for a
 * window and calls JudgeWindow. Update fills those counters frame by frame, and the logger routine
 * resets the same ones.
 */
namespace Quendral3D.Game.Services;

/// <summary>Measures the frame rate and steps the performance level down, for good, while it is too low.</summary>
public sealed class PerformanceController : Node
{
    private const string LevelSetting = "UserPerformanceLevel";
    private const float StartDelaySeconds = 5;
    private const float WindowSeconds = 10;
    private const int CriticalFps = 24;
    private const float HighLevelFps = 40;
    private const float MediumLevelFps = 20;

    private int _frameCount;
    private bool _wasInterrupted;
    private Routine? _test;
    private Routine? _logger;

    [Named]
    public event Action<PerformanceLevel>? OnPerformanceLevelUpdated;

    public PerformanceLevel CurrentPerformanceLevel { get; private set; } = PerformanceLevel.High;

    public float AvarageFPS { get; private set; }

    public int CriticalFpsCount { get; private set; }

    /// <summary>
    /// A missing setting counts as High, and a stored number outside 0 to 2 is clamped, so 7
    /// becomes High and -1 becomes Low.
    /// </summary>
    public static PerformanceLevel GetInitialPerformanceLevel() =>
        (PerformanceLevel)Math.Clamp(Prefs.GetInt(LevelSetting, (int)PerformanceLevel.High), 0, (int)PerformanceLevel.High);

    public void InitializeVariables()
    {
        ResetFpsCount();
        CurrentPerformanceLevel = GetInitialPerformanceLevel();
    }

    public void ResetFpsCount() => (AvarageFPS, CriticalFpsCount, _frameCount) = (0, 0, 0);

    public void StartFpsTest(float startDelay)
    {
        // Stopping the earlier routine keeps two tests from judging and resetting the same
        // counters.
        StopFpsTest();
        _test = Run(TestFps(startDelay));
    }

    public void StopFpsTest() => _test?.Stop();

    /// <summary>
    /// Runs itself again after each window, clearing the counters every time, until StopFpsLogger
    /// is called.
    /// </summary>
    [Named]
    public void StartFpsLogger()
    {
        StopFpsLogger();
        ResetFpsCount();
        _logger = After(WindowSeconds, StartFpsLogger);
    }

    public void StopFpsLogger() => _logger?.Stop();

    protected override void OnStart()
    {
        InitializeVariables();
        StartFpsTest(StartDelaySeconds);
        Log.Warning($"CurrentPerformanceLevel -> {CurrentPerformanceLevel}");
    }

    protected override void Update()
    {
        // A frame without elapsed time would divide by zero.
        if (Time.UnscaledDelta <= 0)
            return;
        int fps = Maths.RoundToInt(1 / Time.UnscaledDelta);
        // The running mean uses the old count on the left and the raised one on the right: a mean
        // of 50 over 3 frames and a new 30 give (150 + 30) / 4 = 45.
        AvarageFPS = (AvarageFPS * _frameCount + fps) / ++_frameCount;
        if (fps <= CriticalFps)
            CriticalFpsCount++;
    }

    /// <summary>
    /// Losing and gaining focus both spoil the current window, which TestFps then leaves unjudged.
    /// </summary>
    protected override void OnFocusChanged(bool hasFocus) => _wasInterrupted = true;

    private IEnumerator<Wait> TestFps(float startDelay)
    {
        yield return Wait.Seconds(startDelay);
        while (CurrentPerformanceLevel != PerformanceLevel.Low)
        {
            ResetFpsCount();
            // The desktop throttles a window in the background, and the level never rises again.
            _wasInterrupted = !Runtime.HasFocus;
            yield return Wait.Seconds(WindowSeconds);
            if (!_wasInterrupted)
                JudgeWindow();
        }
    }

    private void JudgeWindow()
    {
        // The average must exceed the limit: exactly 40 at High steps down to Medium, and exactly
        // 20 at Medium steps down to Low, where the test loop ends.
        bool keepsUp = AvarageFPS > (CurrentPerformanceLevel == PerformanceLevel.High ? HighLevelFps : MediumLevelFps);
        if (!keepsUp)
            CurrentPerformanceLevel--;
        // Saved before the event is raised, so listeners that read the setting find the new level.
        Prefs.SetInt(LevelSetting, (int)CurrentPerformanceLevel);
        if (!keepsUp)
            OnPerformanceLevelUpdated.SafeInvoke(CurrentPerformanceLevel);
    }
}
