namespace Quendral3D.Game.Data;

/// <summary>Which build this is, as a release stamps it into content/config/version.json.</summary>
public sealed class VersionProvider
{
    private const string FileName = "config/version.json";

    [Named]
    public static VersionProvider Instance { get; } =
        Content.Exists(FileName) && Json.TryRead<VersionProvider>(Content.ReadText(FileName), out var stamped) ? stamped : new();

    public string Commit { get; set; } = "none-auto";

    public int BuildNumber { get; set; } = 1;

    public string VersionNumber { get; set; } = "1";
}
