namespace Quendral3D.Game.Events;

/// <summary>One milestone of the road: a sign with the reward and the items that are still missing.</summary>
public sealed class RoadMilestoneController : MilestoneStop
{
    /// <summary>The length of road that belongs to one milestone, and the height of the road's middle, in fine units.</summary>
    public const float Length = 760, RoadY = -520, SignWidth = 540;

    private readonly Card _sign = new() { Box = (0, 330, SignWidth, 700) };
    private readonly Element _goal;
    private readonly ProgressBar _localProgressBar = new() { Box = (0, -245, 440, 70) };

    /// <param name="items">The items collected towards it so far.</param>
    public RoadMilestoneController(EventMilestone milestone, int items, UIStyleController skin) : base(milestone)
    {
        int required = milestone.GetRequirement();
        var icon = IconOf(Controllers.ItemCollectEventController.GetRequiredItemForMilestone(milestone.number));
        (Anchor, Rewards.Y, ClaimButton.Y, _localProgressBar.Value) = (Anchor.Left, 135, -110, Maths.InverseLerp(0, required, items));
        _goal = new Pill(icon, $"{required - items}") { Box = (10, -110, 380, 130) };
        Children =
        [
            new Shape(Styles.Button(Color.Hex(0xbd7234))) { Box = (0, -150, 76, 440) },
            _sign.With([Rewards, _goal, _localProgressBar, ClaimButton]),
            skin.Swap(SkinParts.Heading, new Lettering($"{milestone.number}", TextSize.Body) { Box = (0, 690, 200, 140) }),
        ];
    }

    public static Sprite IconOf(PairMatchItemTypes kind) => Controllers.PairController.GetPairMatchItemIconByType(kind) ?? "icons/pack";

    public override void ArrangeUI(bool isReached, bool isClaimed)
    {
        base.ArrangeUI(isReached, isClaimed);
        _goal.Active = !isReached;
        if (isReached)
            (_localProgressBar.Value, _sign.Style) = (1, Styles.Card(isClaimed ? Palette.Green.Lighten(0.55f) : Palette.Yellow));
        Rewards.Y = isClaimed ? 60 : 135;
    }
}
