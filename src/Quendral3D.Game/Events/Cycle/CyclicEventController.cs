namespace Quendral3D.Game.Events;

/// <summary>An event of the cycle: it sets itself up in each of its slots, counts down to the slot's end and pays its milestones.</summary>
public abstract class CyclicEventController(string eventType, string firstConfigID, IReadOnlyList<CyclicEventUIConfig> looks)
    : Node, IStyleConfigProvider, ISubscribeToEvent<DebugTimeUpdatedEvent>, ISubscribeToEvent<CyclicEventEndedEvent>
{
    private Guid _debugTimeHandle;
    private Guid _eventEndedHandle;
    private Routine? _countdown;
    private int _timeUntilEventEnd;
    private bool _userCheckingOutNewReward;
    private bool _isAwaitingClock;

    public event Action? OnEventStart;

    /// <summary>Raised when the event is over and nothing is left to claim.</summary>
    public event Action? OnEventEnd;

    public event Action? OnAvailabilityUpdated;

    /// <summary>Raised every second with the seconds left.</summary>
    public event Action<int>? OnUpdateTimers;

    public bool HasUnclaimedRewards => GetUnclaimedRewards().Count > 0;

    /// <summary>The look of the variant in force, or else the first one.</summary>
    public CyclicEventUIConfig CurrentEventUIConfig =>
        looks.FirstOrDefault(look => look.EventConfigID == VariantAt(StoredVariantIndex)?.eventConfigID, looks[0]);

    /// <summary>The wins or items towards the next milestone.</summary>
    public abstract int ProgressToNextMilestone { get; }

    protected static UserController User => Controllers.UserController;

    protected static EventCycleController Cycle => Controllers.EventCycleController;

    protected bool NewRewardAvailable { get; set; }

    /// <summary>
    /// Progress stops between the end of the slot and the claim of what it paid. The record's own end is asked too, because the
    /// cycle learns of a new slot only from a synchronised clock.
    /// </summary>
    protected bool IsCounting =>
        Record is { } record && IsEventActive() && !(Now > record.endTimestamp && HasNewEvent() && HasUnclaimedRewards);

    protected CyclicEventModelConfig? Variant => VariantAt(StoredVariantIndex);

    protected abstract CyclicEventProgressDTO? Record { get; }

    /// <summary>The variants of the cycle in force.</summary>
    protected abstract IReadOnlyList<CyclicEventModelConfig>? Variants { get; }

    protected abstract int StoredVariantIndex { get; set; }

    private static int Now => Controllers.TimeController.GetServerUTCTimestamp();

    public bool IsEventActive() =>
        Cycle.IsEventActive(eventType)
        && !Cycle.DifferentEventHasUnclaimedRewards(eventType)
        && VariantAt(Cycle.CountEarlierSlots(eventType))?.GetLadder().Count > 0;

    public IReadOnlyList<EventMilestone> GetMilestones() => Variant?.GetLadder() ?? [];

    public EventMilestone? GetMilestoneForProgressLevel(int level) => GetMilestones().ElementAtOrDefault(level - 1);

    /// <summary>The number of milestones reached.</summary>
    public abstract int GetMilestoneLevel();

    public bool HasCompletedAllMilestones() => GetMilestoneLevel() >= GetMilestones().Count;

    /// <summary>0 after the last milestone.</summary>
    public int GetRequirementForNextLevel() => GetMilestoneForProgressLevel(GetMilestoneLevel() + 1)?.GetRequirement() ?? 0;

    public abstract IReadOnlyList<EventMilestone> GetUnclaimedRewards();

    public bool IsUnclaimed(EventMilestone milestone) => GetUnclaimedRewards().Any(reward => reward.number == milestone.number);

    /// <summary>The sum of everything unclaimed.</summary>
    public ItemRewards SumUnclaimedRewards()
    {
        var sum = new ItemRewards();
        foreach (var rewards in GetUnclaimedRewards().Select(milestone => milestone.GetItemRewards()))
        {
            sum.AddRewards(rewards);
            sum.StickerID = rewards.StickerID ?? sum.StickerID;
        }

        return sum;
    }

    /// <summary>Sets up the event of this slot first, if that is due.</summary>
    public CyclicEventProgressDTO? GetEventProgress()
    {
        CheckAvailability();
        return Record;
    }

    public bool HasNewEvent() => Cycle.HasNewEvent();

    public int GetTimeUntilEventEnd() => _timeUntilEventEnd;

    public bool HasSeenStarterPopup() => Record?.eventStarterPopupSeen ?? true;

    public bool ShouldShowEventStarterPopup() => IsEventActive() && !HasSeenStarterPopup();

    public abstract void MarkStarterPopupSeen();

    /// <summary>True once after a milestone has been reached.</summary>
    public bool GetNewRewardAvailable()
    {
        bool isAvailable = NewRewardAvailable;
        NewRewardAvailable = false;
        return isAvailable;
    }

    public void SetUserCheckingOutNewRewards() => _userCheckingOutNewReward = true;

    /// <summary>True once after the player has left a level to look at a new reward.</summary>
    public bool GetUserCheckingOutNewRewards()
    {
        bool isCheckingOut = _userCheckingOutNewReward;
        _userCheckingOutNewReward = false;
        return isCheckingOut;
    }

    public Vector2 GetMascotLastKnownLocation() => Record?.mascotLastSeenLocation ?? Vector2.Zero;

    public void SetEventConfigIndex(int index)
    {
        if (Variants is { Count: > 0 } variants)
            StoredVariantIndex = index % variants.Count;
    }

    /// <summary>Grants a milestone, if it is unclaimed.</summary>
    public void ClaimRewardsForMilestone(EventMilestone milestone)
    {
        if (!IsUnclaimed(milestone))
            return;

        RemoveUnclaimed(milestone);
        Grant(milestone.GetItemRewards());
        AnnounceProgress();
        if (!Cycle.IsEventActive(eventType))
            EventEnded();
    }

    /// <summary>Grants everything unclaimed, which lets the next event begin.</summary>
    public void ClaimRewardsForMilestones()
    {
        if (HasUnclaimedRewards)
        {
            Grant(SumUnclaimedRewards());
            RemoveAllUnclaimed();
        }

        EventEnded();
    }

    public abstract void ShowStarterPopup();

    public abstract void ShowProgressPopup();

    public abstract void ShowEndPopup();

    /// <summary>Its views outlast the event, for as long as rewards wait, and keep its look.</summary>
    public UIStyleController NewSkin(string templateID = SkinTemplates.Popup, SEVfxType vfx = SEVfxType.None) =>
        new(eventType == EventCycleController.StreakType ? EventProviderType.Streak : EventProviderType.ItemCollect, templateID)
        {
            UseLastConfig = true,
            VfxType = vfx,
        };

    public SEUIStyleConfig? GetUIConfig(string templateID, bool useLastConfig) => CurrentEventUIConfig.FindUIConfig(templateID);

    public SETextStyle GetTextStyle(TextStyle id) => CurrentEventUIConfig.FindTextStyle(id);

    public ParticleEffect? GetSEVFXTemplate(SEVfxType id) => CurrentEventUIConfig.FindVfx(id);

    public void OnEvent(DebugTimeUpdatedEvent data) => CheckAvailability();

    public void OnEvent(CyclicEventEndedEvent data) => CheckAvailability();

    protected abstract void StoreNewRecord(string eventID, string eventConfigID, int endTimestamp);

    /// <summary>Reports the claim to analytics as well.</summary>
    protected abstract void RemoveUnclaimed(EventMilestone milestone);

    /// <inheritdoc cref="RemoveUnclaimed"/>
    protected abstract void RemoveAllUnclaimed();

    protected abstract void Grant(ItemRewards rewards);

    protected abstract void AnnounceProgress();

    protected override void OnStart()
    {
        var bus = Controllers.EventSystemController;
        Subscribe(
            () => _debugTimeHandle = bus.SubscribeToEvent<DebugTimeUpdatedEvent>(this),
            () => bus.UnsubscribeFromEvent(ref _debugTimeHandle));
        Subscribe(
            () => _eventEndedHandle = bus.SubscribeToEvent<CyclicEventEndedEvent>(this),
            () => bus.UnsubscribeFromEvent(ref _eventEndedHandle));
        Controllers.ConfigController.WhenFetched(CheckOnceClockIsSynced);
    }

    private CyclicEventModelConfig? VariantAt(int index) =>
        Variants is { Count: > 0 } variants ? variants[Math.Max(index, 0) % variants.Count] : null;

    private void CheckOnceClockIsSynced()
    {
        if (Controllers.TimeController.IsSynced)
        {
            CheckAvailability();
        }
        else if (!_isAwaitingClock)
        {
            _isAwaitingClock = true;
            Controllers.TimeController.OnTimeSynced += CheckAvailability;
        }
    }

    // A slot owns its end second, so the record of the current slot is never replaced.
    private void CheckAvailability()
    {
        if (IsEventActive())
        {
            if (Record is not { eventID.Length: > 0 } record)
                SetupNextEvent(isFirst: true);
            else if (Now > record.endTimestamp && !HasUnclaimedRewards)
                SetupNextEvent(isFirst: false);

            _timeUntilEventEnd = Cycle.GetEventEndTimestamp() - Now;
            if (Controllers.TimeController.IsSynced)
                RestartCountdown();
            else
                CheckOnceClockIsSynced();
        }

        OnAvailabilityUpdated.SafeInvoke();
    }

    private void SetupNextEvent(bool isFirst)
    {
        Cycle.SetEventConfigIndices();
        var (id, configID) = isFirst ? ("event0", firstConfigID) : ($"event{StoredVariantIndex}", CurrentEventUIConfig.EventConfigID);
        StoreNewRecord(id, configID, Cycle.GetEventEndTimestamp());
        OnEventStart.SafeInvoke();
    }

    private void RestartCountdown()
    {
        _countdown?.Stop();
        Cycle.SetActiveEventEndTimestamp();
        _countdown = Run(CountDown(Cycle.GetEventEndTimestamp()));
    }

    // The clock is read at every step, so that the count is right after the window has been away.
    private IEnumerator<Wait> CountDown(int endTimestamp)
    {
        do
        {
            _timeUntilEventEnd = endTimestamp - Now;
            OnUpdateTimers?.Invoke(_timeUntilEventEnd);
            yield return Wait.RealSeconds(1);
        }
        while (_timeUntilEventEnd > 0 || Now <= endTimestamp);

        EventEnded();
    }

    private void EventEnded()
    {
        if (HasUnclaimedRewards)
            return;

        Cycle.EventEnded();
        OnEventEnd.SafeInvoke();
    }
}
