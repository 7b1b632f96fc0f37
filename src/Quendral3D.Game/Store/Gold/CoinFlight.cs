namespace Quendral3D.Game.Store;

/// <summary>How the coins of one view fly. Lengths are canvas units.</summary>
/// <param name="Scatter">How far from the starting point a coin may appear, on each axis.</param>
/// <param name="LabelRise">How far the label with the amount drifts upwards.</param>
public sealed record CoinFlightStyle(float CoinSize, float PeakScale, float EndScale, float Scatter, float LabelRise)
{
    /// <summary>The wait before the first coin.</summary>
    public float LeadSeconds { get; init; }

    /// <summary>Whether the coins are launched while the game is paused.</summary>
    public bool WaitsInRealTime { get; init; }

    /// <summary>Whether less than five gold still flies as five coins.</summary>
    public bool AlwaysFiveCoins { get; init; }
}

/// <summary>A layer in which coins appear and fly to an icon, one collection at a time.</summary>
public sealed class CoinFlight : Element
{
    private const int MaxCoins = 5;
    private const float CoinIntervalSeconds = 0.05f;
    private const float FlightSeconds = 1;
    private const float GrowSeconds = 0.2f;
    private const float ShakeSeconds = 0.2f;
    private const float ShakeStrength = 0.3f;
    private const float LabelFadeSeconds = 0.25f;

    private readonly Element _target;
    private readonly CoinFlightStyle _style;
    private readonly Pool<Picture> _pool;
    private readonly List<Tween> _flights = [];
    private readonly Lettering _amountLabel =
        new(fontSize: 30) { Size = new(220, 44), Color = Palette.Yellow.Lighten(0.3f), Active = false };
    private Routine? _launching;

    public CoinFlight(Element target, CoinFlightStyle style)
    {
        (_target, _style, IgnoresPointer) = (target, style, true);
        _pool = new Pool<Picture>(() => new Picture(RewardIcons.Gold) { Size = new(style.CoinSize) });
        Add(_amountLabel);
    }

    public bool IsRunning => _launching?.IsRunning == true || _flights.Count > 0;

    /// <summary>Grows an item, flies it into a target and shakes that.</summary>
    public static Sequence Fly(Element item, Element target, float peakScale, float endScale, bool unscaled, Action onArrive)
    {
        item.Scale = 0;
        return Tween.Sequence(item)
            .Append(item.ScaleTo(peakScale, GrowSeconds))
            .Append(item.ScaleTo(endScale, FlightSeconds - GrowSeconds))
            .Insert(0, item.FlyTo(target.WorldPosition, FlightSeconds).SetEase(Ease.InBack))
            .Unscaled(unscaled)
            .OnComplete(() =>
            {
                Shake(target).Unscaled(unscaled);
                onArrive();
            });
    }

    /// <summary>Finishes the running collection and starts another.</summary>
    /// <param name="start">Where the coins appear, as a world position; zero is the centre of the screen.</param>
    /// <param name="onLanded">Called with each coin's share of the amount.</param>
    /// <param name="onComplete">Called when the last coin lands; never when the collection was cut off before its launch.</param>
    public void Collect(int amount, bool showAmount, Vector2 start, Action<int> onLanded, Action onComplete)
    {
        CompleteImmediately();
        _launching = Run(Launch());

        IEnumerator<Wait> Launch()
        {
            yield return Pause(_style.LeadSeconds);
            WorldPosition = start;
            if (showAmount)
                ShowAmount(amount);

            int count = _style.AlwaysFiveCoins ? MaxCoins : Math.Min(amount, MaxCoins), landed = 0;
            for (int i = 0; i < count; i++)
            {
                LaunchCoin(() =>
                {
                    onLanded(amount / count);
                    if (++landed == count)
                        onComplete();
                });
                yield return Pause(CoinIntervalSeconds);
            }
        }
    }

    /// <summary>Lands the coins in the air now, and launches no more.</summary>
    public void CompleteImmediately()
    {
        _launching?.Stop();
        foreach (var flight in Enumerable.Reverse(_flights).ToList())
            flight.Kill(complete: true);
        _flights.Clear();
    }

    private static Tween Shake(Element icon)
    {
        icon.KillTweens();
        icon.Scale = 1;
        return Tween.Shake(icon, () => new Vector3(icon.Scale), value => icon.Scale = value.X, new Vector3(ShakeStrength), ShakeSeconds);
    }

    private Wait Pause(float seconds) => _style.WaitsInRealTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);

    private void LaunchCoin(Action onLanded)
    {
        float scatter = Controllers.ConfigController.CollectPowerUpABStatus == 1 ? 0 : _style.Scatter;
        var coin = _pool.Take(this);
        coin.Position = new Vector2(Rng.Cosmetic.Range(-scatter, scatter), Rng.Cosmetic.Range(-scatter, scatter));
        _amountLabel.BringToFront();

        Tween? flight = null;
        flight = Fly(coin, _target, _style.PeakScale, _style.EndScale, unscaled: true, () =>
        {
            _flights.Remove(flight!);
            coin.ReturnToPool();
            onLanded();
        });
        _flights.Add(flight);
    }

    private void ShowAmount(int amount)
    {
        var label = _amountLabel;
        label.KillTweens();
        (label.Text, label.Alpha, label.Scale, label.Position, label.Active) = ($"+{amount}", 1, 0, Vector2.Zero, true);
        label.ScaleTo(1, GrowSeconds).Unscaled();
        label.MoveYTo(_style.LabelRise, FlightSeconds).SetEase(Ease.InCubic).Unscaled();
        label.FadeTo(0, LabelFadeSeconds)
            .SetDelay(FlightSeconds - LabelFadeSeconds)
            .SetEase(Ease.InCubic)
            .Unscaled()
            .OnComplete(() => label.Active = false);
    }
}
