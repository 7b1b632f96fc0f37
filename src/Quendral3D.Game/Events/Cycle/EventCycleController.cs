/*
 * Derives the current slot from the server clock and the fetched configuration. Locate does the
 * arithmetic, and the public queries guard it with HasBegun or IsOpenToPlayer, because it needs at
 * least one slot. The position also yields the variant indices that SetEventConfigIndices hands to
 * both event controllers. The one thing stored is the end of the slot last run, kept by the user
 * controller, from which HasNewEvent tells that a slot has passed.
 */
namespace Quendral3D.Game.Events;

/// <summary>Cuts time into slots that belong in turn to the streak event and the item-collect event. Nothing is cached.</summary>
public sealed class EventCycleController
{
    public const string StreakType = "streak", CollectType = "collect";

    private const int DefaultSlotSeconds = 3 * TimeController.SecondsPerDay;

    private static EventCycleModelV2DTO Config => Controllers.ConfigController.EventCycleV2Config;

    private static int Now => Controllers.TimeController.GetServerUTCTimestamp();

    private List<CyclicEvent> Slots => GetEventCycle(out _);

    private bool HasBegun => Slots.Count > 0 && Now >= GetEventStartTimestamp();

    private bool IsOpenToPlayer => HasBegun && Controllers.UserController.GetUserLevel() >= Config.startingLevel;

    /// <summary>
    /// The replacement takes over one second after its start timestamp, and only if it starts later
    /// than the regular cycle.
    /// </summary>
    public bool UsingFutureEventsCycle() =>
        Config.futureEventCycleStartTimestamp is > 0 and var future && future < Now && Config.startTimestamp < future;

    public int GetEventStartTimestamp() => UsingFutureEventsCycle() ? Config.futureEventCycleStartTimestamp : Config.startTimestamp;

    public List<CyclicEvent> GetEventCycle(out bool usingFutureCycle)
    {
        usingFutureCycle = UsingFutureEventsCycle();
        // A missing list becomes an empty one, which HasBegun reads as a cycle that has not begun.
        return (usingFutureCycle ? Config.futureEventCycle : Config.eventCycle) ?? [];
    }

    public CyclicEvent? GetCurrentCyclicEvent() => IsOpenToPlayer ? Slots[Locate().Index] : null;

    public bool IsEventActive(string eventType) => GetCurrentCyclicEvent()?.eventType == eventType;

    /// <summary>
    /// CyclicEventController.IsEventActive asks this to hold an event back until the other type's
    /// rewards are claimed.
    /// </summary>
    public bool DifferentEventHasUnclaimedRewards(string eventName) => eventName switch
    {
        CollectType => Controllers.StreakEventController.HasUnclaimedRewards,
        StreakType => Controllers.ItemCollectEventController.HasUnclaimedRewards,
        _ => false,
    };

    /// <summary>
    /// Without a running cycle this is the start timestamp, not an end.
    /// </summary>
    public int GetEventEndTimestamp() => HasBegun ? (int)Math.Min(Locate().End, int.MaxValue) : GetEventStartTimestamp();

    /// <summary>How many slots of a type came before the current slot.</summary>
    public int CountEarlierSlots(string eventType)
    {
        if (!IsOpenToPlayer)
            return 0;

        var (rounds, index, _) = Locate();
        // With streak, collect, streak, after 2 rounds and at index 2, streak gives 2 * 2 + 1 = 5.
        return (int)(rounds * Slots.Count(IsOfType)) + Slots.Take(index).Count(IsOfType);

        bool IsOfType(CyclicEvent slot) => slot.eventType == eventType;
    }

    public void SetEventConfigIndices()
    {
        // SetEventConfigIndex wraps the count by the number of variants, so each further slot of a
        // type moves on to the next variant.
        Controllers.StreakEventController.SetEventConfigIndex(CountEarlierSlots(StreakType));
        Controllers.ItemCollectEventController.SetEventConfigIndex(CountEarlierSlots(CollectType));
    }

    /// <summary>Whether the slot in which an event last ran is over.</summary>
    public bool HasNewEvent() => Controllers.UserController.GetCurrentCyclicEventEndTimestamp() < Now;

    public void SetActiveEventEndTimestamp() => Controllers.UserController.SetCurrentCyclicEventEndTimestamp(GetEventEndTimestamp());

    public void EventEnded() => Controllers.EventSystemController.SendEvent(new CyclicEventEndedEvent());

    private static long DurationOf(CyclicEvent slot) => slot.eventDurationInSeconds > 0 ? slot.eventDurationInSeconds : DefaultSlotSeconds;

    /// <summary>The whole rounds of the list that have passed, the current slot and its end. A slot owns its end second.</summary>
    private (long Rounds, int Index, long End) Locate()
    {
        var slots = Slots;
        // The 1 taken off keeps a round's last second in that round. With slots of 100 and 50
        // seconds, second 150 gives 149 / 150 = 0 rounds and ends in slot 1; second 151 opens
        // round 1.
        long start = GetEventStartTimestamp(), now = Now, round = slots.Sum(DurationOf), rounds = Math.Max(0, now - start - 1) / round;
        long end = start + rounds * round + DurationOf(slots[0]);
        int index = 0;
        // Cannot run past the last slot, as at most one round's length remains after the whole
        // rounds.
        while (end < now)
            end += DurationOf(slots[++index]);
        return (rounds, index, end);
    }
}
