namespace Quendral3D.Game.Events;

/// <summary>The item-collect event's ladder as a road, along which the mascot drives from sign to sign.</summary>
public sealed partial class ItemCollectEventProgressPopup : CyclicEventProgressPopup
{
    /// <summary>Up to this share of the way to the next milestone the mascot still waits at the last one.</summary>
    private const float WaitingShare = 0.3f;
    private const int MostMilestonesWithHint = 10;
    private const float HintTolerance = 0.01f, HintFadeSeconds = 0.3f, FinishFadeSeconds = 0.5f, SettleSeconds = 0.3f;

    /// <summary>The room kept between the stage's edge and a sign when the road comes to rest.</summary>
    private const float SignMargin = 40;

    private readonly List<RoadMilestoneController> _sections = [];
    private float _share;
    private float? _restingScroll;

    private static ItemCollectEventController Collect => Controllers.ItemCollectEventController;

    private float ScrollShare => _scroll.MaxOffset > 0 ? (float)(_scroll.Offset / _scroll.MaxOffset) : 0;

    protected override void BuildLadder(IReadOnlyList<EventMilestone> milestones)
    {
        int reached = Collect.GetMilestoneLevel(), required = Collect.GetRequirementForNextLevel(), items = Collect.GetItemCollectNumber();
        _share = required == 0 ? 1 : (float)items / required;
        (_goalHint.Active, _hintText.Text) = (reached < milestones.Count, $"{required - items} more needed!");
        _goalAmount.Text = $"{required - items}";
        PlaceSlider();

        foreach (var milestone in milestones)
            _sections.Add(Connect(new RoadMilestoneController(milestone, milestone.number == reached + 1 ? items : 0, Skin)));
        LayRoad();
        _slider.InitSlider(milestones.Count);

        var seen = Collect.GetMascotLastKnownLocation();
        Run(Drive(PlaceOf((int)seen.X, seen.Y), PlaceOf(reached, _share), reached));
    }

    protected override void ShowClaims()
    {
        base.ShowClaims();
        foreach (var (index, section) in _sections.Index())
            _slider.ArrangeNode(index, IsReached(section.Milestone), IsClaimed(section.Milestone));
    }

    protected override void Update()
    {
        _slider.Value = ScrollShare;
        bool showsGoal = _share < WaitingShare && Collect.GetMilestoneLevel() < MostMilestonesWithHint
            && _restingScroll is { } resting && Math.Abs(ScrollShare - resting) <= HintTolerance;
        _unreachedGoal.Alpha = Maths.MoveTowards(_unreachedGoal.Alpha, showsGoal ? 1 : 0, Time.Delta / HintFadeSeconds);
    }

    /// <summary>How far along the road the mascot stands after some milestones and a share of the way to the next.</summary>
    private float PlaceOf(int reached, float share) =>
        reached >= _sections.Count ? _finish.X
        : share > WaitingShare ? _sections[reached].X - RoadMilestoneController.Length / 2
        : reached > 0 ? _sections[reached - 1].X
        : StartLength / 2;

    private IEnumerator<Wait> Drive(float from, float to, int reached)
    {
        bool isFinished = reached >= _sections.Count;
        _scroll.CanScroll = _slider.Interactable = false;
        ShowMascotAt(from);
        if (from != to)
        {
            yield return Tween.Value(this, from, to, TravelSeconds, ShowMascotAt);
            if (isFinished)
            {
                yield return _mascot.FadeTo(0, FinishFadeSeconds);
                _confetti.Play();
                yield return _mascotAtFinish.FadeTo(1, FinishFadeSeconds);
            }
        }

        if (isFinished)
            (_mascot.Alpha, _mascotAtFinish.Alpha) = (0, 1);
        float rest = WholeSignsOffset((float)_scroll.Offset);
        if (rest != _scroll.Offset)
            yield return Tween.Value(this, (float)_scroll.Offset, rest, SettleSeconds, SettleAt);
        Collect.SetMascotLocation(reached, _share);
        _restingScroll = ScrollShare;
        _scroll.CanScroll = _slider.Interactable = true;
    }

    private void ShowMascotAt(float x)
    {
        _mascot.X = x;
        SettleAt(x - MascotInset);
    }

    private void SettleAt(float offset)
    {
        _scroll.SnapTo(offset);
        _slider.ShowMascotAt(ScrollShare);
    }

    /// <summary>
    /// The nearest offset at or before <paramref name="offset"/> at which neither edge of the stage cuts a sign, so that the road
    /// comes to rest on whole signs. The mascot drives below the signs, so it may then stand anywhere further into the view.
    /// </summary>
    private float WholeSignsOffset(float offset)
    {
        const float HalfSign = RoadMilestoneController.SignWidth / 2;
        float moved = Math.Clamp(offset, 0, (float)_scroll.MaxOffset);
        for (bool cuts = true; cuts && moved > 0;)
        {
            cuts = false;
            foreach (var section in _sections)
            {
                float left = section.X - HalfSign - SignMargin, right = section.X + HalfSign + SignMargin;
                if (moved > left && moved < right)
                    (moved, cuts) = (left, true);
                else if (moved + StageWidth > left && moved + StageWidth < right)
                    (moved, cuts) = (left - StageWidth, true);
            }
        }

        return Math.Max(moved, 0);
    }
}
