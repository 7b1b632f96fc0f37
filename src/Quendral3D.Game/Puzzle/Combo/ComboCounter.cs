namespace Quendral3D.Game.Puzzle;

/// <summary>The multiplier that quick merges build up, and the window in which the next merge must come.</summary>
public sealed class ComboCounter : Node
{
    public const int MaxCombo = 20;

    private const int FirstLevelWithCombo = 3;
    private const float FirstWindowSeconds = 10, WindowShrink = 0.9f;
    private const float StartDelaySeconds = 0.5f;

    /// <summary>A longer gap between two ticks was a pause or an advertisement, and does not eat the window.</summary>
    private const double LongestTickSeconds = 1;

    private Routine? _countdown;

    /// <summary>The combo has reached a rank; the level play pays its bonus stars.</summary>
    public event Action<ComboRank>? RankReached;

    /// <summary>From 1 to <see cref="MaxCombo"/>.</summary>
    public int ComboAmount { get; set; } = 1;

    /// <summary>Seconds left in the window.</summary>
    public float ComboLeftTime { get; set; }

    /// <summary>The share of the window that is left.</summary>
    public float WindowLeft => ComboLeftTime / WindowAt(ComboAmount - 1);

    /// <summary>Tells whether an advertisement is holding the window open. The level play sets it.</summary>
    public Func<bool> IsHeld { get; set; } = () => false;

    public void Reset()
    {
        StopComboCountdown();
        (ComboAmount, ComboLeftTime) = (1, 0);
    }

    /// <summary>Opens a new window and raises the combo. Pay the merge with <see cref="ComboAmount"/> before calling this.</summary>
    public void RegisterMerge()
    {
        ComboLeftTime = WindowAt(ComboAmount);
        if (ComboAmount >= MaxCombo || Controllers.UserController.GetUserLevel() < FirstLevelWithCombo)
            return;

        ComboAmount++;
        if (Controllers.ConfigController.ComboRankFeedbackABStatus == 1 && ComboRank.At(ComboAmount) is { } rank)
            RankReached?.Invoke(rank);
    }

    public void StartComboCountdown()
    {
        StopComboCountdown();
        _countdown = Run(ComboCountdown());
    }

    public void StopComboCountdown() => _countdown?.Stop();

    private static float WindowAt(int combo) => FirstWindowSeconds * MathF.Pow(WindowShrink, combo - 1);

    private IEnumerator<Wait> ComboCountdown()
    {
        yield return Wait.Seconds(StartDelaySeconds);
        for (double lastTick = Time.Now; ;)
        {
            if (!IsHeld())
                Drain(Time.Now - lastTick);
            lastTick = Time.Now;
            yield return Wait.NextFrame;
        }
    }

    private void Drain(double seconds)
    {
        if (seconds <= LongestTickSeconds)
            ComboLeftTime -= (float)seconds;
        if (ComboLeftTime >= 0)
            return;

        (ComboAmount, ComboLeftTime) = (1, 0);
        Controllers.AudioController.ResetStarCollectPitch();
    }
}
