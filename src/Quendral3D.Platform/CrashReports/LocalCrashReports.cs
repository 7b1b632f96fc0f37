namespace Quendral3D.Platform;

/// <summary>Writes crash reports to a journal in the data folder.</summary>
public sealed class LocalCrashReports(Journal journal) : ICrashReports
{
    private const int MaxBreadcrumbs = 64;

    private readonly Queue<string> _breadcrumbs = [];
    private string _userId = "unknown";
    private string? _lastReport;

    public void Log(string text)
    {
        if (_breadcrumbs.Count == MaxBreadcrumbs)
            _breadcrumbs.Dequeue();
        _breadcrumbs.Enqueue(text);
    }

    public void SetUserId(string userId) => _userId = userId;

    /// <summary>Reports an exception that reached the engine, with the breadcrumbs before it.</summary>
    public void LogException(Exception exception)
    {
        // A fault in a per-frame callback would otherwise push every earlier report out within seconds.
        var report = string.Join('\n', [exception.ToString(), $"User: {_userId}", .. _breadcrumbs.Select(crumb => $"Breadcrumb: {crumb}")]);
        if (report != _lastReport)
            journal.Write(report);
        _lastReport = report;
    }
}
