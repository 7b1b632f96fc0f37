/*
 * Creates and places the parts of the panel: the bar with its glints, the event icon, the step's
 * reward, the multiplier and, optionally, the timer. The constructor only arranges and skins them;
 * the panel's other methods fill in points, reward and colour.
 */
namespace Quendral3D.Game.Events;

public sealed partial class SeasonalEventProgressPanel
{
    /// <summary>Where a level's score waits before it flies into the bar.</summary>
    public static readonly Vector2 FloaterPlace = new(0, 420);

    private readonly Picture _icon = new() { Box = (-590, 14, 250, 250) };
    private readonly ProgressBar _bar = new() { Box = (0, 0, 960, 136) };
    private readonly Particles _boosterGlints = new(Effects.Twinkle with { Size = (0.05f, 0.1f) })
    {
        Size = new(960, 150),
        PlayOnEnable = true,
    };
    private readonly SeasonalEventRewardItem _reward = new() { IsPreview = true, Box = (595, 10, 240, 240) };
    /// <summary>
    /// Shares its centre with the reward and the burst, and is switched on by ShowPoints when the
    /// ladder has no further step.
    /// </summary>
    private readonly Picture _completeMark = new("icons/check") { Box = (595, 10, 190, 190), Active = false };
    private readonly Particles _stepBurst = new(Effects.StarBurst) { Box = (595, 10, 420, 420) };
    private readonly Lettering _multiplierText = new("", TextSize.Caption) { Box = (-500, -70, 300, 170), Active = false };

    public SeasonalEventProgressPanel(bool showTimer = true)
    {
        Size = new Vector2(1460, 250);
        var skin = new SEUIStyleController();
        skin.Swap(SkinParts.Card, this);
        Children =
        [
            _bar, _boosterGlints, _icon, _reward, _completeMark, _stepBurst, skin.Swap(SkinParts.Figure, _multiplierText), skin,
            new SeasonalEventTimer { Box = (0, -126, 460, 108), Active = showTimer },
        ];
        // The bar and its glints move together, higher when the timer needs the space below them.
        _bar.Y = _boosterGlints.Y = showTimer ? 22 : 8;
    }
}
