/*
 * Numbers start at 1, so an unset field holds 0, which names no booster.
 */
namespace Quendral3D.Protocol;

/// <summary>The four boosters.</summary>
public enum PowerUpTypes : byte
{
    Hint = 1,
    Shuffle = 2,
    Magnet = 3,
    ExtraTime = 4,
}
