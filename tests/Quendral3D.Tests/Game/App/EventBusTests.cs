/*
 * Pins down how EventSystemController delivers events: by the event's run-time class, in order of
 * subscription, and with a fixed set of listeners for the length of one send. The tests subscribe
 * through Listen, which writes a name to the shared _calls list whenever its listener is reached,
 * so that list is the record of who was called and when.
 */
namespace Quendral3D.Tests;

/// <summary>Who hears an event, and in which order.</summary>
public sealed class EventBusTests
{
    private readonly EventSystemController _bus = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void SubscribersAreCalledInOrderByRunTimeClassEvenAfterRemovals()
    {
        var first = Listen("first");
        Listen("second");
        _bus.UnsubscribeFromEvent(ref first);
        Listen("third");

        // The type argument is the bare interface, yet StreaksUpdatedEvent listeners must hear it,
        // so lookup can't rest on the static type.
        _bus.SendEvent<IEvent>(new StreaksUpdatedEvent());
        // Nobody listens for this class: the send logs an error instead of throwing.
        _bus.SendEvent(new LevelStartedEvent());

        Assert.Equal(Guid.Empty, first);
        Assert.Equal(["second", "third"], _calls);
        Assert.Equal("Could not send event LevelStartedEvent", Log.Entries[^1].Message);
    }

    [Fact]
    public void ChangesMadeByAHandlerOnlyAffectLaterSends()
    {
        // Declared before the first listener because its lambda reads the variable only when
        // called. In the first send "second" is removed and still heard, and "third" is added but
        // waits for the next send.
        var second = Guid.Empty;
        Listen("first", () => _bus.UnsubscribeFromEvent(ref second));
        second = Listen("second", () => Listen("third"));

        _bus.SendEvent(new StreaksUpdatedEvent());
        _bus.SendEvent(new StreaksUpdatedEvent());

        Assert.Equal(["first", "second", "first", "third"], _calls);
    }

    [Fact]
    public void AHandlersExceptionEndsTheDispatch()
    {
        Listen("first", () => throw new InvalidOperationException());
        Listen("second");

        Assert.Throws<InvalidOperationException>(() => _bus.SendEvent(new StreaksUpdatedEvent()));
        Assert.Equal(["first"], _calls);
    }

    /// <summary>
    /// The name is recorded before the extra action runs, so a handler that throws still shows up
    /// in _calls.
    /// </summary>
    private Guid Listen(string name, Action? then = null) => _bus.SubscribeToEvent(new Listener(() =>
    {
        _calls.Add(name);
        then?.Invoke();
    }));

    private sealed class Listener(Action handle) : ISubscribeToEvent<StreaksUpdatedEvent>
    {
        public void OnEvent(StreaksUpdatedEvent data) => handle();
    }
}
