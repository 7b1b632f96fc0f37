namespace Quendral3D.Platform;

/// <summary>Collects exceptions together with what the game did just before them.</summary>
public interface ICrashReports
{
    /// <summary>The latest breadcrumbs, oldest first.</summary>
    IReadOnlyCollection<string> Breadcrumbs { get; }

    /// <summary>Leaves a breadcrumb for the next report.</summary>
    void Log(string text);

    void SetUserId(string userId);

    /// <summary>Reports an exception that the game caught; those that reach the engine are reported without asking.</summary>
    void LogException(Exception exception);
}
