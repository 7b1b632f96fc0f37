/*
 * Themes by which GetActiveEventItems can match a player's event items besides the event id; None,
 * the default of a record without a theme, is never matched as a theme, only by id.
 */
namespace Quendral3D.Game.Puzzle;

/// <summary>The seasonal event theme that a kind belongs to.</summary>
public enum PairMatchItemEventType
{
    None = 0,
    Winter = 1,
    Lunar = 2,
    Easter = 3,
    Mother = 4,
    Father = 5,
    Independence = 6,
    Summer = 7,
    Halloween = 8,
    Thanksgiving = 9,
    Winter22 = 10,
    NewYear23 = 11,
    Feb23 = 12,
    StPat23 = 13,
    Easter23 = 14,
    Mother23 = 15,
    Father23 = 16,
    July4th23 = 17,
    ColorWhite = 18,
    Summer23 = 19,
    ColorBlue = 20,
    ColorYellow = 21,
    ColorPurple = 22,
    Halloween23 = 23,
    Thanksgiving23 = 24,
    Winter23 = 25,
    NewYear24 = 26,
}
