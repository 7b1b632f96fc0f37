/*
 * Lays out the reward popup with a mystery pack over turning rays, and below it two alternative
 * parts that share the showcase.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed partial class LevelEndRewardPopup
{
    private readonly RewardFillBar _fillBar = new() { Box = (0, -490, 1300, 170) };
    private readonly Element _progressPart;
    /// <summary>
    /// Stands in the same area as the progress part, so ArrangePopup activates exactly one of the
    /// two.
    /// </summary>
    private readonly Element _comingSoonPart =
        new() { Children = [new BodyText("More items are coming soon!") { Box = (0, -430, 1400, 160) }] };

    public LevelEndRewardPopup() : base(new Look("", Palette.Blue, ButtonsY: 336, CrownRushY: 405, CrownRushSlideSeconds: 0.2f))
    {
        Showcase.Add(new Rays { Box = (0, 130, 920, 920) });
        Showcase.Add(new MysteryPack { Box = (0, 130, 640, 640) });
        Showcase.Add(_comingSoonPart);
        _progressPart = Showcase.Add(new Element
        {
            Children = [new BodyText("Win levels for new items!") { Box = (0, -310, 1400, 140) }, _fillBar],
        });
    }
}
