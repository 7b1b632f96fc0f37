/*
 * Draws seven multiplier zones side by side and tells which one the indicator is in. The Zones
 * table drives both the drawing and the lookup, so what the player sees and what Multiplier
 * returns agree. A caller moves the indicator through IndicatorX and reads Multiplier; Arrange
 * enlarges the label of the zone it is in.
 */
namespace Quendral3D.Game.Progression;

/// <summary>The bar of multiplier zones and the indicator that swings below it, in fine units.</summary>
public sealed class MultiplierGauge : Element
{
    /// <summary>How far the indicator swings to either side.</summary>
    public const float Reach = 630;

    private const float HalfWidth = 715, ZoneHeight = 190, IndicatorY = -109.5f, LitScale = 1.15f;

    /// <summary>From right to left; a zone begins just above its limit.</summary>
    private static readonly (float Limit, int Multiplier)[] Zones =
        [(555, 2), (368, 3), (138, 4), (-142, 5), (-372, 4), (-555, 3), (-HalfWidth, 2)];

    private readonly Picture _indicator =
        new("wheel/pointer") { Box = (Reach, IndicatorY, 190, 190), Pivot = new(0.5f, 0.25f), Rotation = 180 };
    /// <summary>
    /// Shares its indices with Zones, so ZoneIndex also finds the label to enlarge.
    /// </summary>
    private readonly Lettering[] _labels = new Lettering[Zones.Length];

    public MultiplierGauge()
    {
        Size = new Vector2(2 * HalfWidth, ZoneHeight);
        Add(new Shape(Styles.Groove with { Radius = 0.24f }) { Anchor = Anchor.Fill, Size = new(44) });
        for (int i = 0; i < Zones.Length; i++)
        {
            var (left, multiplier) = Zones[i];
            // A zone ends where its right neighbour begins, and the first at the bar's edge: it
            // runs from 555 to 715, so it is 160 wide with its middle at 635.
            float right = i == 0 ? HalfWidth : Zones[i - 1].Limit;
            var color = ColorOf(multiplier);
            // The lettering grows with the worth, from 80 for x2 to 140 for x5.
            _labels[i] = new Lettering($"x{multiplier}", 20 * multiplier + 40) { Size = new(right - left, ZoneHeight), Y = 8 };
            _labels[i].OutlineColor = color.Shade(0.75f);
            Add(new Shape(Styles.Button(color, radius: 0.16f) with { Shadow = default })
            {
                Box = ((left + right) / 2, 0, right - left, ZoneHeight),
                Children = [_labels[i]],
            });
        }

        // Added last, so that it is drawn over the zones.
        Add(_indicator);
    }

    public float IndicatorX { get => _indicator.X; set => _indicator.X = value; }

    /// <summary>
    /// Needs IndicatorX above -715; at or below that no zone matches and the index is -1. Within
    /// Reach, from -630 to 630, there is always a match.
    /// </summary>
    public int Multiplier => Zones[ZoneIndex].Multiplier;

    /// <summary>
    /// Takes the first limit below the indicator, which works only because the limits descend. At
    /// 400 the test against 555 fails and 368 passes, giving x3; exactly 555 is also x3.
    /// </summary>
    private int ZoneIndex => Array.FindIndex(Zones, zone => IndicatorX > zone.Limit);

    protected override void Arrange()
    {
        int lit = ZoneIndex;
        for (int i = 0; i < _labels.Length; i++)
            _labels[i].Scale = i == lit ? LitScale : 1;
    }

    private static Color ColorOf(int multiplier) => multiplier switch
    {
        2 => Palette.Red,
        3 => Palette.Orange,
        4 => Palette.Yellow,
        _ => Palette.Green,
    };
}
