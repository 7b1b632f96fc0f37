/*
 * Holds the event types, with Holiday as the default value.
 */
namespace Quendral3D.Game.Events;

public sealed class SeasonalEventConfig
{
    public enum SeasonalEventType { Holiday = 0, Color = 1 }
}
