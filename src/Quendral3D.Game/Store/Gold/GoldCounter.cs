using System.Globalization;

namespace Quendral3D.Game.Store;

/// <summary>The player's gold in a capsule, which counts up as coins fly into it. It suits any size.</summary>
public class GoldCounter : Pill
{
    /// <summary>The height at which the coins have the size that their style gives.</summary>
    public const float CanvasHeight = 24;

    /// <summary>Width over height of a counter that stands on its own.</summary>
    private const float Proportion = 3.9f;

    private readonly CoinFlight _flight;
    private readonly string _format;
    private int _shownGold;

    /// <param name="format">How the number is written, such as "N0".</param>
    public GoldCounter(CoinFlightStyle style, string format)
        : base(RewardIcons.Gold)
    {
        _format = format;
        _flight = Add(new CoinFlight(Icon, style));
    }

    public bool IsCollecting => _flight.IsRunning;

    public void ShowBalance() => Show(Controllers.UserController.GetGold());

    /// <summary>Counts up by gold that was already added, and ends on the balance as it is by then.</summary>
    public void Collect(int amount, bool showAmount = true, Vector2 start = default, Action? onComplete = null) => _flight.Collect(
        amount,
        showAmount,
        start,
        share => Show(Math.Min(_shownGold + share, Controllers.UserController.GetGold())),
        () =>
        {
            ShowBalance();
            onComplete?.Invoke();
        });

    public void CompleteImmediately() => _flight.CompleteImmediately();

    /// <summary>
    /// Puts a counter of a popup's fine layer over an element of the screen below, over the whole of it and of any button that hangs
    /// over its end, such as a "+" a little taller than the bar, so that the screen shows one number of gold where the player looks
    /// for it and the counter covers nothing else. The layer may be scaled for the popup's opening, so the place is reckoned from the canvas.
    /// </summary>
    public void StandOver(Element place)
    {
        var (low, high) = WorldCorners(place);
        float right = high.X;
        foreach (var button in place.FindAll<Button>().Where(button => button.ActiveInHierarchy && button != place))
        {
            var (buttonLow, buttonHigh) = WorldCorners(button);
            (right, low.Y, high.Y) = (Math.Max(right, buttonHigh.X), Math.Min(low.Y, buttonLow.Y), Math.Max(high.Y, buttonHigh.Y));
        }

        float height = Math.Abs(high.Y - low.Y) * Units.FinePerCanvas;
        float width = Math.Max((right - low.X) * Units.FinePerCanvas, height * Proportion);
        var centre = new Vector2(low.X * Units.FinePerCanvas + width / 2, (low.Y + high.Y) / 2 * Units.FinePerCanvas);
        (Anchor, Position, Size) = (Anchor.Center, centre, new Vector2(width, height));
    }

    private static (Vector2 Low, Vector2 High) WorldCorners(Element element)
    {
        var rect = element.Rect;
        var (a, b) = (element.ToWorld(rect.Min), element.ToWorld(rect.Max));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    protected override void OnCreate() => ShowBalance();

    protected override void Arrange()
    {
        base.Arrange();
        _flight.Zoom = Rect.Height / CanvasHeight;
    }

    private void Show(int gold) => (_shownGold, Text) = (gold, gold.ToString(_format, CultureInfo.InvariantCulture));
}
