/*
 * Lays out the console's rows and ties each label to a member of this class. Rows hold delegates,
 * so a value is read when its row asks for it and not when the table is built. Each read of
 * Categories builds new records and delegates, so code that needs to recognise a row later must
 * keep the list it got. A new option needs its member and a row here. ClosesConsole marks the
 * buttons whose result would be hidden behind the panel, and the functions at the end supply the
 * hindrance texts for buttons that depend on the state of the game.
 */
namespace Quendral3D.Game.DebugTools;

public sealed partial class DebugOptions
{
    /// <summary>Everything that the console shows, from top to bottom.</summary>
    public IReadOnlyList<DebugCategory> Categories =>
    [
        new("Time Skip",
            new TextOption("Current Time", () => CurrentTime),
            new NumberOption("Days", () => Days, value => Days = value),
            new NumberOption("Hours", () => Hours, value => Hours = value),
            new NumberOption("Minutes", () => Minutes, value => Minutes = value),
            new ButtonOption("Move Clock Forward", MoveClock)),
        new("Game",
            new ButtonOption("Restart Level", RestartLevel),
            new ButtonOption("Decrease 60 Seconds", Decrease60Seconds) { Hindrance = NoLevelOpen },
            new ButtonOption("Decrease 180 Seconds", Decrease180Seconds) { Hindrance = NoLevelOpen },
            new ButtonOption("Finish Level", FinishLevel) { Hindrance = NoLevelInPlay }),
        new("Default",
            new ButtonOption("Flash Sale Refresh Purchase Limit", FlashSaleRefreshPurchaseLimit)),
        new("Performance Monitoring",
            new ButtonOption("Toggle Resource Viewer", InitResourceViewer),
            new ButtonOption("Toggle FPS Display", InitFPSDisplay),
            new ButtonOption("Toggle Memory Display", InitMemoryDisplay)),
        new("User",
            new NumberOption("User Level", () => UserLevel, value => UserLevel = value),
            new NumberOption("User Difficulty Tier", () => UserDifficultyTier, value => UserDifficultyTier = value),
            new NumberOption("Helper Tier", () => HelperTier, value => HelperTier = value),
            new ButtonOption("Full Powerup", FullPowerup),
            new ButtonOption("Reset Powerup", ResetPowerup),
            new ButtonOption("Add 1000 Gold", Add1000Gold),
            new ButtonOption("Reset Gold", ResetGold),
            new SwitchOption("Ads Removed", () => UserShowAds, value => UserShowAds = value),
            new ButtonOption("Earn Life", EarnLife),
            // Kept: "Loose Life" is the option's name that testers know.
            new ButtonOption("Loose Life", LooseLife),
            new ButtonOption("Full Life", FullLife),
            new ButtonOption("Infinite Life", InfiniteLife),
            new ButtonOption("Reset Infinite Life", ResetInfiniteLife),
            new ButtonOption("Clear User", ClearUser, ClosesConsole: true),
            new ButtonOption("User Log ID", UserLogID),
            new ButtonOption("Piggy 300", Piggy300),
            new ButtonOption("Piggy 600", Piggy600)),
        new("UserABStatus",
            new ButtonOption("Control Group", ControlGroup),
            new ButtonOption("Adaptive Banner AB", Group1),
            new ButtonOption("Get Current AB", GetCurrentAB)),
        new("Pack",
            new ButtonOption("Unlock Until New Packs", UnlockUntilNewPacks),
            new ButtonOption("Unlock Until Next Pack", UnlockUntilNextPack),
            ChoiceOption.Of("Target Pack", () => TargetPack, value => TargetPack = value),
            new ButtonOption("Unlock Until Target Pack", UnlockUntilTargetPreviewPack),
            new ButtonOption("Show Pack Reward Preview", ShowPackRewardPreview, ClosesConsole: true) { Hindrance = NoLevelOpen },
            new ButtonOption("Unlock All Packs", UnlockAllPacks),
            new ButtonOption("Clear All Packs", LockUntilNewPacks),
            ChoiceOption.Of("EventItem", () => EventItem, value => EventItem = value),
            new ButtonOption("Add Event Item", AddEventItem),
            new ButtonOption("Print Event Items", PrintEventItems),
            new ButtonOption("Clear Event Items", ClearEventItems)),
        new("Progress",
            new ButtonOption("Reset Seasonal Event Progress", ResetSeasonalEventProgress),
            new ButtonOption("Add 300 Seasonal Event Progress", IncrementEventProgress300),
            new ButtonOption("Add 3000 Seasonal Event Progress", IncrementEventProgress3000),
            new NumberOption("Set Event Progress", () => ProgressLevel, value => ProgressLevel = value),
            new NumberOption("Set Leaderboard Score", () => LeaderboardScore, value => LeaderboardScore = value),
            new ButtonOption("Reset Streak Event Data", ResetSeenStreakData),
            new NumberOption("Streak Milestone", () => StreakMilestone, value => StreakMilestone = value),
            new NumberOption("Win Streak", () => StreakProgress, value => StreakProgress = value),
            new ButtonOption("Reset Item Collect Event Data", ResetItemCollectData),
            new NumberOption("Item Collect Milestone", () => ItemCollectMilestone, value => ItemCollectMilestone = value),
            new NumberOption("Items Collected", () => ItemCollectProgress, value => ItemCollectProgress = value)),
        new("Rewards",
            new ButtonOption("Show Level Chest Reward Popup", ShowLevelChestRewardPopup, ClosesConsole: true),
            new ButtonOption("Show Star Chest Reward Popup", ShowStarChestRewardPopup, ClosesConsole: true)),
        new("Ad",
            new ButtonOption("House Ads Mediation Debugger", ShowMediationDebugger, ClosesConsole: true),
            new ButtonOption("Show Interstitial", ShowInterstitial, ClosesConsole: true),
            new ButtonOption("Show Rewarded", ShowRewarded, ClosesConsole: true),
            new SwitchOption("Always Show Interstitial", () => AlwaysShowInterstitial, value => AlwaysShowInterstitial = value),
            new SwitchOption("Always Spawn Billboard Item", () => AlwaysSpawnBillboardItem, value => AlwaysSpawnBillboardItem = value)),
        new("Notification",
            new ButtonOption("Test Local Notification", TestLocalNotification)),
        new("Level",
            new ButtonOption("Open Test Level", OpenTestLevel, ClosesConsole: true)),
        new("Misc",
            new ButtonOption("Check ATT status on old versions", CheckATTStatusOnOldVersions),
            new ButtonOption("Crash Game", CrashGame),
            new ButtonOption("Show Quest Popup", ShowQuestPopup, ClosesConsole: true),
            new TextOption("Flash Sale Name", () => FlashSaleName, value => FlashSaleName = value),
            new ButtonOption("Set Flash Sale", SetFlashSale, ClosesConsole: true) { Hindrance = NoSuchFlashSale }),
        new("Debug",
            new ButtonOption("SaveLogs", SaveLogs)),
    ];

    /// <summary>
    /// Looks the gameplay controller up at each call, so the answer follows scene changes although
    /// the table may have been built earlier. The buttons for taking seconds off the countdown use
    /// a null-conditional call and would otherwise pass over a missing level in silence. Restart
    /// Level needs no such check, because it opens the gameplay scene itself.
    /// </summary>
    private static string? NoLevelOpen() => Play is null ? "No level is open." : null;

    /// <summary>
    /// Stricter than NoLevelOpen: a level that is open but in another state than InGame is refused
    /// as well, and the pattern also fails when there is no controller. It repeats the guard at the
    /// top of FinishLevel, so the two must change together. If this one were looser, a press would
    /// return early there without logging anything, and the panel would still report the option as
    /// done.
    /// </summary>
    private static string? NoLevelInPlay() => Play is { CurrentState: GameStates.InGame } ? null : "No level is being played.";

    /// <summary>
    /// Unlike the two checks above, this one belongs to the instance, because it reads the name
    /// typed into FlashSaleName. Null lets the press go on to SetFlashSale, which hands that name
    /// to the offer controller as an override and shows the popup without checking the name again.
    /// </summary>
    private string? NoSuchFlashSale()
    {
        // The configuration is checked before the name, so when both are wrong the tester first
        // hears of the one that no typing in the console can cure.
        if (Controllers.ConfigController.FlashSaleConfig is null)
            return "No flash sale is configured.";

        // The names are collected at each call, so the message lists the art sets that are
        // accepted at that moment. The comparison is exact and minds upper and lower case: with
        // sets named Spring and Summer, Spring passes, while spring is refused with a message that
        // ends in "Spring, Summer."
        string[] names = [.. SpecialOfferController.ArtSets.Select(set => set.name)];
        return FlashSaleName == "" || names.Contains(FlashSaleName) ? null : $"Flash Sale Name must be one of: {string.Join(", ", names)}.";
    }
}
