using System.Text.RegularExpressions;

namespace Quendral3D.Platform;

/// <summary>Reads the links with which players invite each other.</summary>
public static partial class InviteLinks
{
    /// <summary>The inviter's user id; null for anything but a well-formed invite link.</summary>
    public static string? LabelOf(string link) => Pattern().Match(link) is { Success: true } match ? match.Groups[1].Value : null;

    [GeneratedRegex($@"^{DesktopLinks.Scheme}://invite/?\?label=([A-Za-z0-9_-]{{1,128}})\z")]
    private static partial Regex Pattern();
}
