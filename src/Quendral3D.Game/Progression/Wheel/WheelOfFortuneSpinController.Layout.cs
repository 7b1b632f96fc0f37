/*
 * Builds the wheel out of the controller's segments. The face and one tile per prize sit on _body,
 * which turns as a whole, while the frame and pointer lie over it as separate children. NewPrize
 * places each tile straight up from the centre and turns its holder to the segment's angle.
 */
namespace Quendral3D.Game.Progression;

public sealed partial class WheelOfFortuneSpinController
{
    private const float PrizeRadius = 520;

    private readonly Element _body;
    private readonly Picture _face;
    private readonly Picture _pointer = new("wheel/pointer") { Pivot = new(0.5f, 0.68f), Box = (0, 885, 290, 290) };

    public WheelOfFortuneSpinController()
    {
        Size = new Vector2(1840);

        // The face is drawn with a border at the top, while the body has a segment's centre there.
        _face = new Picture("wheel/face") { Size = new(1600), Rotation = SegmentDegrees / 2 };
        var prizes = Enumerable.Range(1, Controllers.WheelOfFortuneController.SegmentCount).Select(NewPrize);
        _body = new Element { Children = [_face, .. prizes] };
        Children = [_body, new Picture("wheel/frame") { Anchor = Anchor.Fill }, _pointer];
    }

    private static Element NewPrize(int key)
    {
        var prize = Controllers.WheelOfFortuneController.GetAppropriateWheelOfFortuneReward(key);
        var (icon, amount) = RewardRow.Describe(prize.ToItemRewards()).First();
        var tile = new RewardTile(prize.GoldRewardAmount > 0 ? RewardIcons.GoldPile(prize.GoldRewardAmount) : icon, amount);
        tile.Box = (0, PrizeRadius, 340, 380);
        // Key 1 stays at the top; with eight segments of 45 degrees, key 3 is turned by 90.
        return new Element { Rotation = (key - 1) * SegmentDegrees, Children = [tile] };
    }
}
