namespace Quendral3D.Game.App;

/// <summary>Keeps a remaining time on screen, a tick every real second, until it has run out or its owner is deactivated.</summary>
public sealed class Countdown(Node owner, Func<int> remainingSeconds, Action<string> show, Action? onFinished = null)
{
    private Routine? _ticking;

    /// <summary>Writes the seconds that remain.</summary>
    public Func<int, string> Formatter { get; init; } = Format;

    public static string Format(int seconds) =>
        Controllers.TimeController.GetPrettyTimeTextAlternate(Math.Max(0, seconds), withSec: true, useDays: false);

    /// <summary>Shows the time at once, and finishes at once when none is left.</summary>
    public void Start()
    {
        Stop();
        if (Refresh())
            _ticking = owner.Run(Tick());
    }

    public void Stop() => _ticking?.Stop();

    private IEnumerator<Wait> Tick()
    {
        yield return Wait.RealSeconds((float)(Time.Unscaled % 1));
        while (Refresh())
            yield return Wait.RealSeconds(1);
    }

    private bool Refresh()
    {
        int remaining = remainingSeconds();
        show(Formatter(remaining));
        if (remaining <= 0)
            onFinished?.Invoke();
        return remaining > 0;
    }
}
