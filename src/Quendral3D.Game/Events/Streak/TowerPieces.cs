namespace Quendral3D.Game.Events;

/// <summary>What a node of the streak tower says of its win.</summary>
public enum NodeStatus
{
    OFF = 0,
    ONGOING = 1,
    FINISHED = 2,
}

/// <summary>One win on the streak tower.</summary>
public sealed class SELevelNodeController : Shape
{
    public SELevelNodeController(NodeStatus status)
        : base(
            Styles.Badge(
                status == NodeStatus.FINISHED
                    ? Palette.Green
                    : status == NodeStatus.ONGOING ? Palette.Yellow : Palette.Navy.Lighten(0.25f)))
    {
        (Status, Size) = (status, new Vector2(136));
        if (status != NodeStatus.OFF)
            Add(new Picture(status == NodeStatus.FINISHED ? "glyphs/check" : "effects/star") { Size = new(76) });
    }

    public NodeStatus Status { get; }
}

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

/// <summary>A dashed line across the streak tower, with the wins that are missing for the next platform.</summary>
public sealed class IndicatorController : Element
{
    private const int Dashes = 5;

    private readonly Shape _plate = new(Styles.Pill) { Box = (620, 0, 300, 250) };
    private readonly Lettering _winsLeft = new("", 116) { Box = (0, 50, 260, 150) };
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
