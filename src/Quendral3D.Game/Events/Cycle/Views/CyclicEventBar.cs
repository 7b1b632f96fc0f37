namespace Quendral3D.Game.Events;

/// <summary>A cyclic event in the menu's side rail: running with its time and progress, or finished with what is left to claim.</summary>
public abstract class CyclicEventBar<TUpdate> : SideBar, ISubscribeToEvent<TUpdate>
    where TUpdate : IEvent
{
    private readonly CyclicEventController _event;
    private Guid _updateHandle;

    protected CyclicEventBar(CyclicEventController cyclicEvent, Color color) : base(null, color)
    {
        (_event, OnClick) = (cyclicEvent, OnButtonClicked);
        Add(cyclicEvent.NewSkin(SkinTemplates.Menu)).Swap(SkinParts.Icon, Icon);
    }

    /// <summary>Whether the bar shows as full once the event's time is up.</summary>
    protected abstract bool FillsAtTimeOut { get; }

    /// <summary>Sets up the event of this slot, if that is due, and shows its state.</summary>
    public void Init()
    {
        _event.GetEventProgress();
        ArrangeAppropriateUI();
    }

    public void OnEvent(TUpdate data) => Init();

    protected override void OnCreate()
    {
        Subscribe(
            () => _updateHandle = Controllers.EventSystemController.SubscribeToEvent(this),
            () => Controllers.EventSystemController.UnsubscribeFromEvent(ref _updateHandle));
        Subscribe(() => _event.OnAvailabilityUpdated += ArrangeAppropriateUI, () => _event.OnAvailabilityUpdated -= ArrangeAppropriateUI);
        Subscribe(() => _event.OnUpdateTimers += TimerUpdated, () => _event.OnUpdateTimers -= TimerUpdated);
    }

    private void TimerUpdated(int timeLeft) => ArrangeAppropriateUI();

    private void ArrangeAppropriateUI()
    {
        int timeLeft = _event.GetTimeUntilEventEnd(), required = _event.GetRequirementForNextLevel();
        bool hasTime = _event.IsEventActive() && timeLeft > 0;
        Active = hasTime || _event.HasUnclaimedRewards;
        ShowsClock = hasTime && !_event.HasCompletedAllMilestones();
        Caption = ShowsClock ? Controllers.TimeController.GetPrettyTimeText(timeLeft, withSec: false, withHours: false) : "Finished";
        Progress = required == 0 || (FillsAtTimeOut && !hasTime) ? 1 : (float)_event.ProgressToNextMilestone / required;
        ShowCount(_event.GetUnclaimedRewards().Count);
    }

    private void OnButtonClicked()
    {
        if (!_event.HasSeenStarterPopup())
            _event.ShowStarterPopup();
        else if (!_event.IsEventActive() && _event.HasUnclaimedRewards)
            _event.ShowEndPopup();
        else
            _event.ShowProgressPopup();
    }
}
