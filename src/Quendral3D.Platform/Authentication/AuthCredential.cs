using System.Diagnostics.CodeAnalysis;
using Quendral3D.Protocol;

namespace Quendral3D.Platform;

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
