namespace Quendral3D.Platform;

/// <summary>Collects exceptions together with what the game did just before them.</summary>
public interface ICrashReports
{
    /// <summary>Leaves a breadcrumb for the next report.</summary>
    void Log(string text);

    void SetUserId(string userId);
}
