using System.Diagnostics.CodeAnalysis;
using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>The answer of an account call: a value, or the error text.</summary>
public sealed record AuthResult<T>(T? Value, string? Error = null)
{
    [MemberNotNullWhen(true, nameof(Value))]
    [MemberNotNullWhen(false, nameof(Error))]
    public bool IsSuccess => Error is null;
}

/// <summary>Proof of who a player is at one provider; a class, so that it never prints its secret.</summary>
public sealed class AuthCredential(string provider, string subject, string secret)
{
    /// <summary>One of <see cref="AuthProviders"/>.</summary>
    public string Provider => provider;

    /// <summary>The e-mail address, or the player's id at a social provider.</summary>
    public string Subject => subject;

    /// <summary>The password, or the provider's access token.</summary>
    public string Secret => secret;

    public bool IsValid => subject.Length > 0 && secret.Length > 0;

    public static AuthCredential ForEmail(string email, string password) => new(AuthProviders.Password, email, password);
}

/// <summary>A signed-in account.</summary>
public sealed class AuthAccount
{
    public string UserId { get; internal set; } = "";

    /// <summary>Empty: accounts have no name of their own, the player's nickname is part of the player.</summary>
    public string DisplayName => "";

    /// <summary>The providers linked to the account.</summary>
    public IReadOnlyList<string> Providers { get; internal set; } = [];

    internal string Token { get; set; } = "";

    internal AuthCredential? Credential { get; set; }
}
