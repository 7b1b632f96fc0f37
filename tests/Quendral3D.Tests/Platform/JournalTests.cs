/*
 * Checks that a journal drops old entries to stay near its size limit, and that the crash report
 * journal holds one entry per failure.
 */
namespace Quendral3D.Tests;

/// <summary>The size-limited files that stand for outside services.</summary>
public sealed class JournalTests
{
    [Fact]
    public void AJournalKeepsItsLatestEntriesWithinItsLimit()
    {
        using var game = new GameDriver().StartEngine();
        var journal = new Journal("notes/test.log", maxBytes: 200);

        for (int i = 1; i <= 100; i++)
            journal.Write($"Entry {i}");

        Assert.Equal("2026-01-14T12:00:00Z Entry 100", journal.ReadLines()[^1]);
        // All 100 entries would take 2992 bytes. What is kept may reach twice the limit of 200,
        // counting one byte per line end.
        Assert.InRange(journal.ReadLines().Sum(line => line.Length + 1), 200, 400);
    }

    [Fact]
    public void AFailingCallbackIsReportedOnceWithItsBreadcrumbs()
    {
        using var game = GameDriver.InMenu();
        Outside.CrashReports.Log("Opened the shop");
        var failure = new InvalidOperationException("Out of stock");

        Failures.Report(failure);
        // The same exception object reported twice must leave one report.
        Failures.Report(failure);
        // A reported failure surfaces when the game next runs its frames.
        Assert.Throws<InvalidOperationException>(() => game.Frames());

        string[] report = new Journal("crash-reports.log").ReadLines();
        Assert.Single(report, line => line.Contains("Out of stock"));
        Assert.Contains("    Breadcrumb: Opened the shop", report);
    }
}
