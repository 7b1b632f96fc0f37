using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Quendral3D.Engine;

/// <summary>
/// Runs the engine without a window, on a hand-driven clock with scripted input, as fast as the processor allows.
/// An exception in any callback is thrown from the frame in which it happened.
/// </summary>
[Hook]
public sealed class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private static readonly TimeSpan OutsideCallLimit = TimeSpan.FromSeconds(60);

    private readonly Queue<Exception> _failures = new();

    /// <param name="dataFolder">Null for a launch that keeps nothing.</param>
    /// <param name="contentFolder">Null for the default one.</param>
    public HeadlessHost(string? dataFolder, ManualClock clock, int seed, int width = 540, int height = 960, string? contentFolder = null)
    {
        Clock = clock;
        Log.Output = TextWriter.Null;
        Screen.Resize(width, height);
        (Screen.SceneRenderScale, Screen.SceneQuality) = (1, RenderQuality.High);
        Runtime.Start(dataFolder, clock, seed, contentFolder);
        Failures.Reported += _failures.Enqueue;
    }

    public ManualClock Clock { get; }

    /// <summary>How many outside calls are being kept unanswered on purpose, and so must not be waited for.</summary>
    public Func<int> HeldCalls { get; set; } = () => 0;

    /// <summary>Lets outside calls finish, moves the clock and runs one frame.</summary>
    [Hook]
    public void Frame(double seconds = FrameSeconds)
    {
        AwaitOutsideCalls();
        Clock.Advance(TimeSpan.FromTicks((long)Math.Ceiling(seconds * TimeSpan.TicksPerSecond)));
        Runtime.Frame();
        ThrowFailure();
    }

    /// <summary>Moves the mouse to a point in screen pixels, y up.</summary>
    [Hook]
    public void MovePointer(Vector2 position) => Input.MovePointer(position);

    [Hook]
    public void SetButton(bool down) => Input.SetButton(down);

    [Hook]
    public void TurnWheel(float steps) => Input.TurnWheel(steps);

    [Hook]
    public void Press(Key key) => Input.Press(key);

    [Hook]
    public void Type(string text) => Input.Type(text);

    [Hook]
    public void SetFocus(bool hasFocus)
    {
        Runtime.SetFocus(hasFocus);
        ThrowFailure();
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        ThrowFailure();
    }

    private void AwaitOutsideCalls()
    {
        long began = Stopwatch.GetTimestamp();
        var spinner = new SpinWait();
        while (Inbox.Outstanding > HeldCalls())
        {
            if (Stopwatch.GetElapsedTime(began) > OutsideCallLimit)
                throw new TimeoutException("An outside call never finished.");
            spinner.SpinOnce();
        }
    }

    private void ThrowFailure()
    {
        if (!_failures.TryDequeue(out var first))
            return;

        _failures.Clear();
        ExceptionDispatchInfo.Throw(first);
    }
}
