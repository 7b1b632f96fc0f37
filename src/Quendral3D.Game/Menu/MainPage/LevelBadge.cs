/*
 * Draws the level badge as a stack of pictures with a number on top. The constructor leaves the
 * number empty, and Show sets text, font size and fill together, so it must be called again when
 * the level changes.
 */
namespace Quendral3D.Game.Menu;

/// <summary>The round badge with the player's level, in fine units. It fills from the bottom over every hundred levels.</summary>
public sealed class LevelBadge : Button
{
    private const int LevelsPerFill = 100;
    private const float LeastFill = 0.1f, FillRange = 0.82f;

    private readonly Picture _fill;
    private readonly Lettering _number;

    public LevelBadge()
    {
        (Zoom, Size) = (Units.FineZoom, new Vector2(540));
        Children =
        [
            new Rays { Size = new(1050), Tint = Color.White, Alpha = 0.6f },
            new Picture("menu/level-badge") { Anchor = Anchor.Fill },
            _fill = new Picture("menu/level-fill") { Size = new(388), FillMethod = FillMethod.Upwards },
            new Picture("menu/level-glass") { Size = new(388) },
            new Lettering("LEVEL", TextSize.Small) { Box = (0, 106, 260, 80) },
            _number = new Lettering("", 190) { Box = (0, -26, 340, 230) },
        ];
    }

    public string Text => _number.Text;

    [Hook]
    public float FillAmount => _fill.FillAmount;

    public void Show(int level)
    {
        _number.Text = level.ToString();
        // One or two digits keep the full 190; three give 180 and four 135, so the number's width
        // stays roughly the same.
        _number.FontSize = Math.Min(190, 540f / Text.Length);
        // Level 250 gives 50 * 0.82 / 100 + 0.1 = 0.51. The fill runs from 0.1 at each full
        // hundred to about 0.91 at 99, never quite empty or full.
        _fill.FillAmount = level % LevelsPerFill * FillRange / LevelsPerFill + LeastFill;
    }
}
