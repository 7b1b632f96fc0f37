namespace Quendral3D.Game.Events;

/// <summary>The reward ladder as a list, with the grand prize fixed below it.</summary>
public sealed class SeasonalEventRewardsPanel : Element
{
    private const float StepSpacing = 20;

    private readonly Column _steps = new() { Spacing = StepSpacing, Padding = (StepSpacing, StepSpacing) };
    private readonly ScrollView _scroll;

    public SeasonalEventRewardsPanel() => Children =
    [
        new Well
        {
            Anchor = Anchor.Fill,
            Box = (0, 190, 0, -380),
            Children = [_scroll = new ScrollView(_steps) { Anchor = Anchor.Fill, Height = -16 }],
        },
    ];

    public void Init()
    {
        int count = Controllers.SeasonalEventController.GetGrandPrizeTier();
        if (count == 0)
            return;

        for (int index = 0; index < count - 1; index++)
            _steps.Add(new SeasonalEventRewardTierItem(index));
        Add(new SeasonalEventRewardTierItem(count - 1) { Anchor = Anchor.Bottom, Y = 178 });

        OpenOnCurrentStep(Controllers.UserController.GetSeasonalEventProgress().currentRewardIndex);
    }

    /// <summary>Opens on whole rows, with the step last earned on top and the one being worked on under it.</summary>
    private void OpenOnCurrentStep(int current)
    {
        int top = Math.Max(0, current - 1);
        if (top < _steps.Children.Count)
            _scroll.SnapTo(_scroll.OffsetToStart((Element)_steps.Children[top], margin: StepSpacing));
        else
            _scroll.SnapToEndOnWholeRow();
    }
}
