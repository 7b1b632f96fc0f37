namespace Quendral3D.Game.App;

/// <summary>Carries notices between parts of the game that do not know each other.</summary>
public sealed class EventSystemController
{
    // One list in order of subscription: there are a few dozen at most, and the order must survive removals.
    private readonly List<Subscription> _subscriptions = [];

    /// <summary>Registers a subscriber for exactly the class <typeparamref name="T"/> and returns the handle to leave with.</summary>
    public Guid SubscribeToEvent<T>(ISubscribeToEvent<T> subscriberPlus)
        where T : IEvent
    {
        var handle = Guid.NewGuid();
        _subscriptions.Add(new Subscription(handle, typeof(T), data => subscriberPlus.OnEvent((T)data)));
        return handle;
    }

    /// <summary>Ends a subscription and empties its handle; an unknown handle is left as it is.</summary>
    public void UnsubscribeFromEvent(ref Guid handle)
    {
        var leaving = handle;
        if (_subscriptions.RemoveAll(subscription => subscription.Handle == leaving) > 0)
            handle = Guid.Empty;
    }

    /// <summary>Calls those who subscribe to the notice's run-time class at this moment; an exception reaches the sender.</summary>
    public void SendEvent<T>(T? data)
        where T : IEvent
    {
        var eventClass = data?.GetType();
        var receivers = _subscriptions.FindAll(subscription => subscription.EventClass == eventClass);
        if (receivers.Count == 0)
            Log.Warning($"Could not send event {eventClass?.Name}");
        foreach (var receiver in receivers)
            receiver.Deliver(data!);
    }

    /// <summary>One listener for one class of event.</summary>
    private sealed record Subscription(Guid Handle, Type EventClass, Action<IEvent> Deliver);
}
