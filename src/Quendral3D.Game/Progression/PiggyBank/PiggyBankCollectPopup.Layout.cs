/*
 * Builds the scene in which coins fly into or off the piggy. The coins live in a container inside
 * the piggy, so their start and target points are in the piggy's own space and the coins move and
 * scale with it. The constructor only arranges the elements; the throwing code moves them later.
 */
namespace Quendral3D.Game.Progression;

public sealed partial class PiggyBankCollectPopup
{
    private const float CoinSize = 220, PiggySize = 1280;

    private static readonly Vector2 CoinStart = new(1200, 1150);

    /// <summary>
    /// The three points are never added to the scene: Fly only reads their X and Y as targets.
    /// </summary>
    private readonly Element _collectPoint = new() { Position = new(-110, 80) };
    private readonly Element _denyPoint = new() { Position = new(-110, 440) };
    private readonly Element _leftDenyPoint = new() { Position = new(-1300, 900) };
    private readonly Element _coinContainer = new();
    private readonly Picture _piggy = new("piggy/empty") { Size = new(PiggySize) };
    private readonly ProgressBar _count = new(Palette.Yellow) { Box = (0, -800, 1100, 200) };
    private readonly Particles _burst = new(Effects.StarBurst) { Size = new(1300) };

    /// <summary>The piggy below its slot, drawn again over the coins so that they vanish into it.</summary>
    private readonly Picture _mask = new("piggy/front") { Size = new(PiggySize), Active = false };

    private readonly Element _progressGroup;

    public PiggyBankCollectPopup()
    {
        _piggy.Add(_coinContainer);
        // Added after the coin container so that it covers the coins.
        _piggy.Add(_mask);
        // Grouped so that one scale shrinks and grows the piggy, its coins, the bar and the icon
        // together; the burst stays outside and keeps its size.
        _progressGroup = new Element { Children = [_piggy, _count, new Picture(RewardIcons.Gold) { Box = (-560, -795, 280, 280) }] };
        Interior =
        [
            new Solid(Palette.Navy.Darken(0.7f).WithAlpha(0.75f)),
            new Rays { Size = new(2600), Tint = Palette.Pink.Lighten(0.3f) },
            new Ribbon("Piggy Bank", Palette.Pink) { Box = (0, 1150, 1260, 300) },
            _progressGroup,
            _burst,
        ];
    }
}
