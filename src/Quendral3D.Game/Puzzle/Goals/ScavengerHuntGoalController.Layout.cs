/*
 * Places the slots and the large previews by index and number shown, so that CloseRanks can lay
 * out the row again when a goal retires. The constructor builds the layers once, and SetupGoals
 * fills them. KeepClearOfLeft counts the goals, so it has to follow SetupGoals and come before the
 * previews fly, as they take their final size from its scale.
 */
namespace Quendral3D.Game.Puzzle;

public sealed partial class ScavengerHuntGoalController
{
    private const float SlotPitch = 50;
    private const float CloseRanksSeconds = 0.25f;
    private const int PreviewsPerRow = 3;

    private static readonly Vector2 PreviewPitch = new(100, 116);

    private readonly Element _slots = new() { Anchor = Anchor.Top, Y = -70 };
    private readonly Element _previews = new();
    private readonly Element _blackBg;
    private readonly Lettering _heading = new("Clear Target Items", 25) { Size = new Vector2(310, 40) };

    public ScavengerHuntGoalController()
    {
        (Anchor, IgnoresPointer, Alpha) = (Anchor.Fill, true, 0);
        var rays = new Picture("effects/rays") { Size = new Vector2(440), Tint = Palette.Blue, Alpha = 0.5f, Additive = true };
        _blackBg = new Solid(Palette.Navy.Darken(0.6f).WithAlpha(0.82f)) { Active = false, Children = [rays] };
        _heading.Active = false;
        Children = [_blackBg, _slots, _previews, _heading];
        rays.RotateTo(-360, 30).SetEase(Ease.Linear).SetLoops(Tween.Forever);
    }

    /// <summary>Moves the slots aside, and shrinks them if need be, to leave some canvas units free at the left edge.</summary>
    public void KeepClearOfLeft(float reach)
    {
        const float RightMargin = 4;
        float wanted = Math.Min(_goals.Count, SlotCount) * SlotPitch;
        // With 360 units, a reach of 80 and six goals, 300 wanted units shrink by 0.92 to 276, and
        // X becomes 38, so the row spans 80 to 356. Without goals the float division gives
        // infinity and the scale stays 1.
        _slots.Scale = Math.Min(1, (Units.CanvasWidth - reach - RightMargin) / wanted);
        _slots.X = Math.Max(0, reach + (wanted * _slots.Scale - Units.CanvasWidth) / 2);
    }

    private static float Centred(int index, int count) => index - (count - 1) / 2f;

    private static float SlotX(int index, int count) => Centred(index, count) * SlotPitch;

    private static int PreviewRows(int count) => count > PreviewsPerRow ? 2 : 1;

    private static float HeadingY(int count) => PreviewRows(count) * PreviewPitch.Y / 2 + 24;

    /// <summary>One row, or two as even as they can be.</summary>
    private static Vector2 PreviewPlace(int index, int count)
    {
        // Rounds up, so five previews stand as three over two. Index 4 is then second in a row of
        // two, at (50, -58).
        int rows = PreviewRows(count), perRow = (count + rows - 1) / rows;
        var (row, column) = int.DivRem(index, perRow);
        return new Vector2(Centred(column, Math.Min(perRow, count - row * perRow)), -Centred(row, rows)) * PreviewPitch;
    }
}
