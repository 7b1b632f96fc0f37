using System.Diagnostics.CodeAnalysis;
using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>A signed-in account.</summary>
public sealed class AuthAccount
{
    public string UserId { get; internal set; } = "";

    /// <summary>Empty: accounts have no name of their own, the player's nickname is part of the player.</summary>
    public string DisplayName => "";

    /// <summary>The providers linked to the account.</summary>
    [Hook]
    public IReadOnlyList<string> Providers { get; internal set; } = [];

    internal string Token { get; set; } = "";

    internal AuthCredential? Credential { get; set; }
}
