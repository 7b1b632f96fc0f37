/*
 * Sorts publisher events into families. PublisherEvent writes enum values as text, so a kind used
 * as a parameter is sent under its member name.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Quendral3D.Game.Services;

/// <summary>The families of publisher events.</summary>
public enum PublisherEventKind
{
    Undefined = 0,
    Game = 1,
    Ad = 2,
    Level = 3,
    IAP = 4,
    Debug = 5,
    ML = 6,
    ABTest = 7,
    Heartbeat = 8,
    Funnel = 9,
    Error = 10,
    EconomyEvent = 11,
    Social = 12,
    InGame = 15,
    Mission = 16,
    CustomEvent = 17,
}
