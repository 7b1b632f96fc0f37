namespace Quendral3D.Game.Theme;

/// <summary>Icons that pop up around this element, at its size, and fly into a counter or button, which shakes as each arrives.</summary>
public class IconFlights : Element
{
    /// <summary>The usual gap between the icons of one reward.</summary>
    public const float IntervalSeconds = 0.05f;

    private const float PopSeconds = 0.2f;
    private const float ShakeSeconds = 0.2f;

    private readonly Pool<Picture> _icons = new(() => new Picture());
    private readonly List<Tween> _flights = [];
    private Tween? _shake;

    public float FlightSeconds { get; init; } = 1;

    /// <summary>By how much of its scale the target shakes.</summary>
    public float ShakeStrength { get; init; } = 0.3f;

    /// <summary>The scale that an icon pops up to.</summary>
    public float PeakScale { get; init; } = 1.75f;

    /// <summary>The scale that an icon arrives with.</summary>
    public float EndScale { get; init; } = 1.2f;

    /// <summary>How far from this element's origin the icons of <see cref="LaunchMany"/> may start, on each axis.</summary>
    public float Scatter { get; init; }

    public bool IsFlying => _flights.Exists(flight => flight.IsActive);

    /// <summary>A random start within a reach of the origin, on each axis.</summary>
    public static Vector2 Scattered(float reach) => new(Rng.Cosmetic.Range(-reach, reach), Rng.Cosmetic.Range(-reach, reach));

    /// <summary>Launches some icons one after another; the callback gets the number that have arrived.</summary>
    public void LaunchMany(Sprite icon, int count, Element target, Action<int> onArrive, float delay = 0)
    {
        for (int i = 0; i < count; i++)
        {
            int arrived = i + 1;
            Launch(icon, Scattered(Scatter), target, () => onArrive(arrived)).SetDelay(delay + i * IntervalSeconds);
        }
    }

    /// <summary>Launches one icon from a point of this element, on unscaled time.</summary>
    public Tween Launch(Sprite icon, Vector2 start, Element target, Action? onArrive)
    {
        var flyer = _icons.Take(this, picture => (picture.Sprite, picture.Size, picture.Position, picture.Scale) = (icon, Size, start, 0));
        var path = Tween.Value(flyer, 0, 1, FlightSeconds, t => flyer.Position = Vector2.Lerp(start, FromWorld(target.WorldPosition), t));
        var flight = Tween.Sequence(this)
            .Append(flyer.ScaleTo(PeakScale, PopSeconds))
            .Append(flyer.ScaleTo(EndScale, FlightSeconds - PopSeconds))
            .Insert(0, path.SetEase(Ease.InBack))
            .Unscaled()
            .OnComplete(() =>
            {
                flyer.ReturnToPool();
                _shake?.Kill(complete: true);
                _shake = target.ShakeScale(ShakeStrength, ShakeSeconds).Unscaled();
                onArrive?.Invoke();
            });
        _flights.RemoveAll(earlier => !earlier.IsActive);
        _flights.Add(flight);
        return flight;
    }

    /// <summary>Lets every icon in flight arrive now.</summary>
    public void CompleteAll()
    {
        foreach (var flight in _flights.ToArray())
            flight.Kill(complete: true);
    }
}
