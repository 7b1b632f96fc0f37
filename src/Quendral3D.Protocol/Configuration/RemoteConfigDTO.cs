namespace Quendral3D.Protocol;

/// <summary>The answer to an unsigned GET of <see cref="Path"/>: every value as text, an object or array as its JSON.</summary>
public sealed class RemoteConfigDTO
{
    public const string Path = "/config";

    /// <summary>The query parameter of an installation that has never been given a configuration.</summary>
    public const string FirstFetchParameter = "firstFetch";

    /// <summary>The remote configuration.</summary>
    public Dictionary<string, string> values = [];

    /// <summary>The remote settings, such as "Timeout".</summary>
    public Dictionary<string, string> settings = [];
}
