namespace Quendral3D.Game.Events;

/// <summary>One milestone of the streak tower, with its number on the edge and its reward on top.</summary>
public sealed class SEPlatformController : MilestoneStop
{
    private readonly Picture _deck = new() { Box = (0, -20, 1300, 260) };

    public SEPlatformController(EventMilestone milestone, UIStyleController skin) : base(milestone)
    {
        (Rewards.Y, ClaimButton.Position) = (190, new Vector2(400, 150));
        Children =
        [
            skin.Swap(SkinParts.Platform, _deck),
            new Picture("effects/glow") { Box = (0, 190, 520, 460), Alpha = 0.7f },
            Rewards,
            ClaimButton,
            new Badge($"{milestone.number}", Palette.Orange) { Anchor = Anchor.Center, Box = (0, -50, 140, 140) },
        ];
    }

    /// <summary>True in the lower half of the tower's view.</summary>
    public override bool ShowsBubbleOnTop => ScreenPosition.Y < FindAncestor<ScrollView>()?.ScreenRect.Center.Y;

    public override void ArrangeUI(bool isReached, bool isClaimed)
    {
        base.ArrangeUI(isReached, isClaimed);
        _deck.Alpha = isReached ? 1 : 0.72f;
    }
}
