namespace Quendral3D.Protocol;

/// <summary>
/// Computer players and their teams are told from people by their ids, which the backend begins alike. The game marks their names
/// with a picture; a name stored while a suffix in the text did that job still ends in it, and is shown without.
/// </summary>
public static class ComputerIds
{
    public const string Prefix = "cpu-";

    private const string OldNameSuffix = " [CPU]";

    public static bool IsComputer(string id) => id.StartsWith(Prefix, StringComparison.Ordinal);

    /// <summary>The name of a player or team as others read it.</summary>
    public static string ShownName(string id, string name) =>
        IsComputer(id) && name.EndsWith(OldNameSuffix, StringComparison.Ordinal) ? name[..^OldNameSuffix.Length] : name;
}
