namespace Quendral3D.Game.App;

/// <summary>Asks the menu to turn to a page.</summary>
public sealed record ShowMenuPageEvent(MenuPages MenuPageToShow) : IEvent;

/// <summary>Asks the shop page to scroll to a section.</summary>
public sealed record ShowStoreMenuPageSectionEvent(ShowStoreMenuPageSectionEvent.Section ShowSection) : IEvent
{
    /// <summary>The places of the shop page that can be scrolled to.</summary>
    public enum Section
    {
        SeasonalEventBundle = 0,
        SkipItBundle = 1,
        FreeGold = 2,
        adBlockBundle = 3,
    }
}

/// <summary>Asks the shop page to show or hide its wait indicator.</summary>
public sealed record StoreMenuPreloaderEvent(bool Show) : IEvent;

/// <summary>The number of skip-its may have changed.</summary>
public sealed record SkipItsUpdatedEvent : IEvent;

/// <summary>An event of the event cycle has ended.</summary>
public sealed record CyclicEventEndedEvent : IEvent;

/// <summary>The debug options have moved the clock.</summary>
public sealed record DebugTimeUpdatedEvent : IEvent;

/// <summary>The player's progress in the item-collect event has changed.</summary>
public sealed record ItemCollectEventUpdatedEvent : IEvent;

/// <summary>The running level's count of items for the item-collect event has changed.</summary>
public sealed record ItemCollectEventItemCollectedInLevelEvent(int ItemsCollectedThisLevelSoFar) : IEvent;

/// <summary>The player's progress in the streak event has changed.</summary>
public sealed record StreaksUpdatedEvent : IEvent;

/// <summary>The player has started a level from the menu.</summary>
public sealed record LevelStartedEvent : IEvent;

/// <summary>A billboard item has its picture ready.</summary>
public sealed record AdItemContentLoadedEvent(PairMatchItem Target) : IEvent;

/// <summary>An event item of one kind has been collected in the running level.</summary>
public sealed record EventItemCollectedInLevelEvent(int ItemsCollectedThisLevelSoFar, PairMatchItemTypes ItemType) : IEvent;
