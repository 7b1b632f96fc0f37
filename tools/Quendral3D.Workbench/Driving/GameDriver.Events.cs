using Quendral3D.Backend;

namespace Quendral3D.Workbench.Driving;

public sealed partial class GameDriver
{
    private bool _hasLiveEvents;

    /// <summary>
    /// Serves the live events as shipped; call it before the backend's first use. A driver otherwise runs without the seasonal
    /// event, the event cycle and the crown rush, whose popups, extra items and UFO would get in the way of other journeys.
    /// </summary>
    public GameDriver WithLiveEvents()
    {
        if (_ownBackend is not null)
            throw new InvalidOperationException("The backend already runs with live events off.");

        _hasLiveEvents = true;
        return this;
    }

    /// <summary>
    /// Launches a returning player of some level into the menu at a date, with live events on and whatever popups they bring.
    /// </summary>
    public GameDriver LaunchIntoEvents(string utc, int level = 8)
    {
        Clock.Advance(DateTimeOffset.Parse($"{utc}Z", System.Globalization.CultureInfo.InvariantCulture) - Clock.GetUtcNow());
        if (_ownBackend is null)
            WithLiveEvents();
        LaunchToMenu().WaitForSync().SetLevel(level).Relaunch();
        return this;
    }

    /// <summary>Closes the popups and sits through the ads that come before a popup of some kind, and waits until that has grown.</summary>
    public T SkipPopupsUntil<T>() where T : Popup
    {
        WaitUntil(() =>
        {
            WatchAdIfAny();
            if (Popup is not T)
                Popup?.ClosePopup();
            return Popup is T { Scale: 1 };
        }, description: typeof(T).Name);
        return (T)Popup!;
    }

    private void SwitchLiveEventsOff(ConfigSource config)
    {
        if (_hasLiveEvents)
            return;

        config.Set("seasonal_event_config", null);
        config.Set("event_cycle_v2_config", new EventCycleModelV2DTO());
        config.Set("ufo_rush_ab", 0);
    }
}
