namespace Quendral3D.Game.Theme;

/// <summary>A "+n" that pops up where it was placed, drifts and fades. It is hidden until played.</summary>
public class GainLabel : Lettering
{
    private const float PopSeconds = 0.2f;
    private const float DriftSeconds = 1;
    private const float FadeSeconds = 0.25f;

    /// <summary>
    /// How far below the middle of a bar of the menu's top its gain shows, in canvas units, so that it rises into the bar: none
    /// beyond what its height needs, for the chest cards lie just under the bars; from where the gain comes from, the middle of
    /// the menu, it would rise over the level button's number.
    /// </summary>
    public const float BelowMenuBar = 0;

    private Vector2? _home;

    public GainLabel() => Active = false;

    /// <summary>Where the last play started and where it ends, in the parent's units.</summary>
    [Hook]
    public (Vector2 From, Vector2 To) Flight { get; private set; }

    /// <summary>A negative <paramref name="rise"/> sinks it.</summary>
    /// <param name="from">Where it starts; by default where it was placed.</param>
    public void Play(string amount, float rise, bool unscaled = true, Vector2? from = null)
    {
        this.KillTweens();
        Position = (_home = from ?? _home ?? Position).Value;
        (Text, Alpha, Scale, Active) = ($"+{amount}", 1, 0, true);
        Flight = (Position, Position + new Vector2(0, rise));
        Tween.Sequence(this)
            .Insert(0, this.ScaleTo(1, PopSeconds))
            .Insert(0, this.MoveYTo(Y + rise, DriftSeconds).SetEase(Ease.InCubic))
            .Insert(DriftSeconds - FadeSeconds, this.FadeTo(0, FadeSeconds).SetEase(Ease.InCubic))
            .Unscaled(unscaled)
            .OnComplete(() => Active = false);
    }
}
