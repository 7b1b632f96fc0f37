namespace Quendral3D.Platform;

/// <summary>Receives named events and the properties of the player.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name, params (string Name, object Value)[] parameters);

    void SetUserProperty(string name, string? value);
}
