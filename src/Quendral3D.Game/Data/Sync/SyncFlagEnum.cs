namespace Quendral3D.Game.Data;

/// <summary>The part of the record that changed. A flag only says that a sync is due; every sync sends the whole record.</summary>
public enum SyncFlagEnum
{
    LevelProgress = 0,
    Country = 1,
    Nickname = 2,
    Gold = 3,
    PowerUp = 5,
    Life = 6,
    Tracker = 7,
    Quest = 8,
    LaserRush = 9,
    DifficultyTier = 10,
    PairMatchPackInventory = 11,
    PurchasedInAppOfferTypes = 12,
    WaitingHelp = 13,
    PiggyBank = 14,
    EventItemInventory = 15,
    SeasonalEvent = 16,
    DailyChallenge = 17,
    Profile = 18,
    SkipIts = 19,
    Default = 200,
}
