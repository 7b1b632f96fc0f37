using System.Diagnostics;

namespace Quendral3D.Workbench.Bench;

/// <summary>
/// The slowest frame while each page of the menu, and each popup that needs nothing to show or that its controller opens as a
/// player would, comes up for the first time.
/// </summary>
internal static class FirstOpens
{
    /// <summary>Long enough for a page to slide in or a popup to grow to its size.</summary>
    private const float OpeningSeconds = 0.6f;

    private const float ClosingSeconds = 0.2f;

    private static readonly MenuPages[] Pages = [MenuPages.StoreMenu, MenuPages.LifeMenu, MenuPages.GuildMenu, MenuPages.LeaderboardMenu];

    private static IEnumerable<(string Name, Action Show)> Popups
    {
        get
        {
            var popups = Controllers.PopupController;
            return
            [
                ("settings", () => popups.ShowSettingsPopup()),
                ("privacy", () => popups.ShowPrivacyPopup()),
                ("terms of service", () => popups.ShowUpdatedTOSPopup()),
                ("help and support", () => popups.ShowHelpAndSupportPopup()),
                ("contact us", () => popups.ShowContactUsPopup()),
                ("no connection", () => popups.ShowNoConnectionPopup()),
                ("no gold", () => popups.ShowNoGoldWarningPopup()),
                ("leaderboard", () => popups.ShowLeaderboardPopup()),
                ("stickers", () => popups.ShowStickerPopup()),
                ("profile announcement", () => popups.ShowProfileAnnouncementPopup()),
                ("daily reward", () => Controllers.DailyRewardController.ShowDailyRewardPopup()),
                ("piggy bank", () => Controllers.PiggyBankController.ShowPiggyBankPopup()),
                ("wheel of fortune", () => Controllers.WheelOfFortuneController.ShowWheelOfFortunePopup()),
                ("tournament", () => Controllers.TournamentController.ShowTournamentPopup()),
                ("flash sale", () => Controllers.SpecialOfferController.ShowFlashSalePopup()),
                ("subscription offer", () => Controllers.SubscriptionController.ShowSubscriptionBasicOfferPopup()),
            ];
        }
    }

    /// <summary>Opens each in the menu with <paramref name="runFrame"/>, which returns a frame's milliseconds, and returns the worst.</summary>
    public static (double Milliseconds, string Screen) Measure(Func<double> runFrame)
    {
        var menu = MenuScene.Current!.MenuUI;
        List<(double Milliseconds, string Screen)> worst = [];
        foreach (var page in Pages)
        {
            long began = Stopwatch.GetTimestamp();
            menu.CurrentMenuPage = page;
            worst.Add((Slowest(runFrame, Stopwatch.GetElapsedTime(began).TotalMilliseconds, OpeningSeconds), $"{page} page"));
        }

        menu.CurrentMenuPage = MenuPages.MainMenu;
        Slowest(runFrame, 0, OpeningSeconds);
        foreach (var (name, show) in Popups)
        {
            long began = Stopwatch.GetTimestamp();
            show();
            worst.Add((Slowest(runFrame, Stopwatch.GetElapsedTime(began).TotalMilliseconds, OpeningSeconds), $"{name} popup"));
            Controllers.PopupController.ClearPopupQueueAndStack();
            Controllers.PopupController.CloseActivePopupImmediate();
            Slowest(runFrame, 0, ClosingSeconds);
        }

        return worst.MaxBy(screen => screen.Milliseconds);
    }

    /// <summary>The first frame also pays for whatever the request itself did.</summary>
    private static double Slowest(Func<double> runFrame, double requestMs, float seconds)
    {
        double slowest = 0, end = Time.Unscaled + seconds;
        for (bool isFirst = true; Time.Unscaled < end; isFirst = false)
            slowest = Math.Max(slowest, runFrame() + (isFirst ? requestMs : 0));
        return slowest;
    }
}
