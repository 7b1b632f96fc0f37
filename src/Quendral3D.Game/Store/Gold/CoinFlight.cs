namespace Quendral3D.Game.Store;

/// <summary>A layer in which coins appear and fly to an icon, one collection at a time.</summary>
public sealed class CoinFlight : Element
{
    private const int MaxCoins = 5;

    private readonly Element _target;
    private readonly CoinFlightStyle _style;
    private readonly IconFlights _coins;
    private readonly GainLabel _amountLabel = new() { FontSize = 26, Size = new(220, 38), Color = Palette.Yellow.Lighten(0.3f) };
    private BarGain? _barGain;
    private Routine? _launching;

    public CoinFlight(Element target, CoinFlightStyle style)
    {
        (_target, _style, IgnoresPointer) = (target, style, true);
        _coins = new IconFlights { Size = new(style.CoinSize), PeakScale = style.PeakScale, EndScale = style.EndScale };
        Children = [_coins, _amountLabel];
    }

    public bool IsRunning => _launching?.IsRunning == true || _coins.IsFlying;

    protected override void OnCreate()
    {
        if (_style.LabelBelowCounter is { } below && Parent is Element counter)
            _barGain = counter.Add(new BarGain(_amountLabel, below));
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
            if (showAmount && _barGain is not null)
                _barGain.Play($"{amount}");
            else if (showAmount)
                _amountLabel.Play($"{amount}", _style.LabelRise);

            int count = _style.AlwaysFiveCoins ? MaxCoins : Math.Min(amount, MaxCoins), landed = 0;
            for (int i = 0; i < count; i++)
            {
                LaunchCoin(() =>
                {
                    onLanded(amount / count);
                    if (++landed == count)
                        onComplete();
                });
                yield return Pause(IconFlights.IntervalSeconds);
            }
        }
    }

    /// <summary>Lands the coins in the air now, and launches no more.</summary>
    public void CompleteImmediately()
    {
        _launching?.Stop();
        _coins.CompleteAll();
    }

    private Wait Pause(float seconds) => _style.WaitsInRealTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);

    private void LaunchCoin(Action onLanded)
    {
        float scatter = Controllers.ConfigController.CollectPowerUpABStatus == 1 ? 0 : _style.Scatter;
        _coins.Launch(RewardIcons.Gold, IconFlights.Scattered(scatter), _target, onLanded);
    }
}
