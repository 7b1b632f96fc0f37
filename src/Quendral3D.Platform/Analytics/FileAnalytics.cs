namespace Quendral3D.Platform;

/// <summary>Appends events and player properties to a file of JSON lines in the data folder.</summary>
public sealed class FileAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly EventFile _file = new(FileName);

    public void LogEvent(string name, params (string Name, object Value)[] parameters) =>
        _file.Append(("name", name), ("parameters", parameters.ToDictionary()));

    public void SetUserProperty(string name, string? value) => _file.Append(("userProperty", name), ("value", value ?? ""));
}
