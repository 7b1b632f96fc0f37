namespace Quendral3D.Game.Store;

/// <summary>How the coins of one view fly. Lengths are canvas units.</summary>
/// <param name="Scatter">How far from the starting point a coin may appear, on each axis.</param>
/// <param name="LabelRise">How far the label with the amount drifts upwards, unless it rises into the counter.</param>
public sealed record CoinFlightStyle(float CoinSize, float PeakScale, float EndScale, float Scatter, float LabelRise)
{
    /// <summary>The wait before the first coin.</summary>
    public float LeadSeconds { get; init; }

    /// <summary>Whether the coins are launched while the game is paused.</summary>
    public bool WaitsInRealTime { get; init; }

    /// <summary>Whether less than five gold still flies as five coins.</summary>
    public bool AlwaysFiveCoins { get; init; }

    /// <summary>
    /// How far below the counter's middle the amount shows, rising into the counter, instead of where the coins appear; for a
    /// counter whose coins come from the middle of the menu, where the amount would rise over the level button's number.
    /// </summary>
    public float? LabelBelowCounter { get; init; }
}
