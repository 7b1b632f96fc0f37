namespace Quendral3D.Game.Events;

/// <summary>The streak event's ladder as a tower: a platform for each milestone, and below it a node for each win that it takes.</summary>
public sealed partial class StreakEventProgressPopup : CyclicEventProgressPopup
{
    private const float StageHeight = 2460, BaseHeight = 520, NodePitch = 190, PlatformGap = 270, PlatformHeadroom = 290, TopRoom = 560;
    private const float NodeMascotX = -250, PlatformMascotX = -400, MascotLift = 230;

    /// <summary>The share of the view, from its bottom, at which the mascot is kept.</summary>
    private const float MascotLine = 0.36f;

    private readonly List<(SEPlatformController Platform, List<SELevelNodeController> Nodes)> _sections = [];

    private static StreakEventController Streak => Controllers.StreakEventController;

    protected override void BuildLadder(IReadOnlyList<EventMilestone> milestones)
    {
        int reached = Streak.GetMilestoneLevel(), wins = Streak.GetStreakNumber();
        var spine = _tower.Add(NewSpine());
        _tower.Add(NewBase());
        _tower.Add(_indicator);

        float y = BaseHeight - NodePitch / 2;
        foreach (var milestone in milestones)
            y = AddSection(milestone, y, milestone.number <= reached ? int.MaxValue : milestone.number == reached + 1 ? wins : 0);

        _tower.Height = y + TopRoom - PlatformHeadroom;
        spine.Box = (0, BaseHeight / 2, 56, y - PlatformHeadroom - BaseHeight / 2);
        _tower.Add(_mascot);

        _indicator.Active = reached < _sections.Count;
        _indicator.ArrangeUI(Streak.GetRequirementForNextLevel() - wins, onGoing: wins > 0);
        var seen = Streak.GetMascotLastKnownLocation();
        Travel(PlaceOf((int)seen.X, (int)seen.Y), PlaceOf(reached, wins), () => Streak.SetMascotLocation(reached, wins));
    }

    /// <summary>Stacks a milestone's nodes and its platform on a height, and answers the height of their top.</summary>
    private float AddSection(EventMilestone milestone, float y, int wins)
    {
        List<SELevelNodeController> nodes = [];
        for (int i = 0; i < milestone.GetRequirement(); i++)
        {
            var status = IsReached(milestone) ? NodeStatus.FINISHED : i < wins ? NodeStatus.ONGOING : NodeStatus.OFF;
            nodes.Add(_tower.Add(NewNode(status, y += NodePitch)));
        }

        var platform = _tower.Add(Connect(NewPlatform(milestone, y += PlatformGap)));
        _sections.Add((platform, nodes));
        return y + PlatformHeadroom;
    }

    /// <summary>Where the mascot stands after some milestones and wins, and the height that the indicator then marks.</summary>
    private (Vector2 Mascot, float Level) PlaceOf(int reached, int wins)
    {
        if (wins > 0 && reached < _sections.Count && _sections[reached].Nodes is [_, ..] nodes)
        {
            float y = nodes[Math.Min(wins, nodes.Count) - 1].Y;
            return (new Vector2(NodeMascotX, y), y);
        }

        int below = Math.Min(reached, _sections.Count) - 1;
        float floor = below < 0 ? BaseHeight - MascotLift : _sections[below].Platform.Y;
        return (new Vector2(PlatformMascotX, floor + MascotLift), floor + MascotLift + NodePitch);
    }

    private void Travel((Vector2 Mascot, float Level) from, (Vector2 Mascot, float Level) to, Action onArrived)
    {
        (_mascot.Position, _indicator.Y) = from;
        _scroll.SnapTo(OffsetFor(from.Level));
        if (from == to)
            return;

        _scroll.ScrollTo(OffsetFor(to.Level), TravelSeconds);
        _indicator.MoveYTo(to.Level, TravelSeconds);
        _mascot.MoveTo(to.Mascot, TravelSeconds).OnComplete(onArrived);
    }

    private double OffsetFor(float y) => Math.Clamp(_tower.Height - y - (1 - MascotLine) * StageHeight, 0, _scroll.MaxOffset);
}
