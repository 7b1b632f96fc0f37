/*
 * Draws a row of dashes that ends in a plate with a number. The popup moves it to the height of
 * the next goal and calls ArrangeUI to set the number and colours.
 */
namespace Quendral3D.Game.Events;

/// <summary>A dashed line across the streak tower, with the wins that are missing for the next platform.</summary>
public sealed class IndicatorController : Element
{
    private const int Dashes = 5;

    private readonly Shape _plate = new(Styles.Pill) { Box = (620, 0, 300, 250) };
    private readonly Lettering _winsLeft = new("", 116) { Box = (0, 50, 260, 150) };
    /// <summary>
    /// Steps of 72 and a width of 46 leave gaps of 26; x runs from 130 to 418.
    /// </summary>
    private readonly Shape[] _dashes =
    [
        .. Enumerable.Range(0, Dashes).Select(i => new Shape(Styles.Candy(Color.White)) { Box = (130 + 72 * i, 0, 46, 18) }),
    ];

    public IndicatorController() =>
        Children = [.. _dashes, _plate.With([_winsLeft, new Lettering("to go", TextSize.Small) { Box = (0, -50, 260, 90) }])];

    public void ArrangeUI(int left, bool onGoing)
    {
        var color = onGoing ? Palette.Orange : Palette.Green;
        (_winsLeft.Text, _plate.Style) = ($"{left}", Styles.Button(color));
        Array.ForEach(_dashes, dash => dash.Tint = color.Lighten(0.4f));
    }
}
