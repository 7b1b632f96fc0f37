/*
 * Counts stars as they land on the bar's icon. Each public Collect method picks a flight and a
 * starting point, and both Fly overloads end in one tween that recycles the star, shakes the icon
 * and then runs the landing action. That action raises the count, by one or by a given value.
 * PrepareGameplayStarBarUI must come before a new attempt, as it clears both the flying stars and
 * the totals.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>The stars of a level. Its count only follows the flights as they land; the level has credited them before.</summary>
public sealed class GameplayStarBarUI : Pill
{
    private const float ShakeSeconds = 0.3f;
    private const float ShakeStrength = 0.4f;
    private const float CountSeconds = 0.2f;

    /// <summary>
    /// Different easings for the two axes bend the path: InBack first pulls the star slightly
    /// backwards along the vertical, while InQuad moves it steadily faster sideways.
    /// </summary>
    private static readonly Flight Merge = new("icons/star", StartScale: 1, Seconds: 0.65f, Ease.InQuad, Ease.InBack);
    private static readonly Flight ComboReward = Merge with { Sprite = "hud/combo-star", StartScale = 0.75f, Seconds = 0.5f };
    private static readonly Flight FromBoard = Merge with { StartScale = 1.2f, Seconds = 0.9f };
    private static readonly Flight TimeBonus = Merge with { Seconds = 0.2f, Across = Ease.OutQuad, Upwards = Ease.InQuad };

    private readonly Pool<Picture> _stars = new(() => new Picture { Size = new Vector2(46) });
    private readonly Element _container = new() { IgnoresPointer = true };
    private readonly Element _endGameReference;

    // Made once, as every star of every volley lands on it.
    private readonly Action _countOne;
    private int _collectedStarCount;
    /// <summary>
    /// The exact total behind the rounded count. Without it, fractions would be lost at every
    /// landing.
    /// </summary>
    private float _collectedStarValue;
    private Tween? _starTextIncreasingAnimation;

    /// <param name="endGameReference">Where the stars for the time left come from.</param>
    public GameplayStarBarUI(Element endGameReference) : base("icons/star", "0") =>
        (_endGameReference, Children, _countOne) = (endGameReference, [_container], CountOne);

    /// <summary>Starts from nothing, without the stars of an earlier attempt that are still in the air.</summary>
    public void PrepareGameplayStarBarUI()
    {
        // Iterates over a copy, because returning a star to the pool may change the list of
        // children.
        foreach (var star in _container.Children.ToArray())
            star.ReturnToPool();
        SetCollectedStarCount(0);
    }

    public void SetCollectedStarCount(int count)
    {
        _collectedStarValue = _collectedStarCount = count;
        UpdateStarCountText();
    }

    public void UpdateStarCountText()
    {
        // A count animation still running would overwrite the text on its next step.
        _starTextIncreasingAnimation?.Kill();
        Text = $"{_collectedStarCount}";
    }

    public void CollectStarFromGivenPosition(Vector2 worldPosition) => Fly(Merge, worldPosition, _countOne);

    public void CollectComboRewardStarFromGivenPosition(Vector2 worldPosition) => Fly(ComboReward, worldPosition, _countOne);

    [Named]
    public void CollectStar(CollectStarPlaces place) => Fly(place, _countOne);

    /// <summary>Flies one star that may be worth several, or a fraction.</summary>
    public void CollectStarAB(CollectStarPlaces place, float starValue) => Fly(place, () =>
    {
        // Read on landing, not at take-off, since other stars may have landed in between. From
        // zero, two stars worth 0.4 each give 0.4, shown as 0, and then 0.8, shown as 1.
        int previous = _collectedStarCount;
        _collectedStarValue += starValue;
        _collectedStarCount = Maths.RoundToInt(_collectedStarValue);
        UpdateStarCountTextWithAnimation(previous);
    });

    public void UpdateStarCountTextWithAnimation(int previousCount)
    {
        _starTextIncreasingAnimation?.Kill();
        _starTextIncreasingAnimation = Tween
            .Value(this, previousCount, _collectedStarCount, CountSeconds, shown => Text = $"{Maths.RoundToInt(shown)}")
            .SetEase(Ease.Linear)
            .Unscaled();
    }

    private void CountOne()
    {
        // Both totals rise together, so whole stars and fractional ones can be mixed: 0.8 shown as
        // 1 becomes 1.8 shown as 2.
        _collectedStarCount++;
        _collectedStarValue++;
        UpdateStarCountText();
    }

    private void Fly(CollectStarPlaces place, Action onLanded)
    {
        // Stars for the time left start at the reference element, and the sound is chained after
        // the count. The others start at the world's origin and add no sound here.
        if (place == CollectStarPlaces.EndGame)
            Fly(TimeBonus, _endGameReference.WorldPosition, onLanded + Controllers.AudioController.PlayStarCollectSound);
        else
            Fly(FromBoard, Vector2.Zero, onLanded);
    }

    private void Fly(Flight flight, Vector2 from, Action onLanded)
    {
        var star = _stars.Take(_container);
        (star.Sprite, star.WorldPosition, star.Scale) = (flight.Sprite, from, flight.StartScale);
        // All three tweens share one duration, so the star reaches half its starting scale just as
        // it arrives: a Merge star shrinks from 1 to 0.5 in 0.65 s.
        Tween.Sequence(star)
            .Join(star.ScaleTo(flight.StartScale / 2, flight.Seconds).SetEase(flight.Across))
            .Join(star.FlyXTo(Icon.WorldPosition.X, flight.Seconds).SetEase(flight.Across))
            .Join(star.FlyYTo(Icon.WorldPosition.Y, flight.Seconds).SetEase(flight.Upwards))
            .Unscaled()
            .OnComplete(() =>
            {
                star.ReturnToPool();
                // Stars can land during an earlier shake. Resetting the scale first keeps the icon
                // from drifting away from its proper size.
                Icon.KillTweens();
                Icon.Scale = 1;
                Icon.ShakeScale(ShakeStrength, ShakeSeconds).Unscaled();
                onLanded();
            });
    }

    private sealed record Flight(Sprite Sprite, float StartScale, float Seconds, Easing Across, Easing Upwards);
}
