/*
 * Keeps team events switched off: the current type is None, requests do nothing and callbacks are
 * not called.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildController
{
    public event Action<GuildEventTypes>? OnGuildActiveEventReceived { add { } remove { } }

    public GuildEventTypes GetCurrentGuildEventType() => GuildEventTypes.None;

    public void RequestActiveGuildEventIfNecessary() { }

    public void GetActiveGuildEvent(Action? onGetActiveGuildEvent) { }
}
