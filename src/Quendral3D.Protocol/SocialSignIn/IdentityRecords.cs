namespace Quendral3D.Protocol;

/// <summary>The unsigned POST operations with which the backend plays the sign-in providers.</summary>
public static class IdentityPaths
{
    public const int CodeLength = 16;

    /// <summary>Makes an identity; the only answer that carries its code.</summary>
    public const string Create = "/identity/create";

    /// <summary>Trades a code for the identity's id and a token.</summary>
    public const string SignIn = "/identity/signIn";
}

/// <summary>A provider out of <see cref="AuthProviders"/> and, to sign in, an identity's code.</summary>
public sealed class IdentityRequestDTO
{
    public string provider = "";
    public string code = "";
}

/// <summary>An identity with a new token, or one of the <see cref="AuthErrors"/>.</summary>
public sealed class IdentityResponseDTO
{
    public string error = "";
    public string id = "";
    public string token = "";
    public string code = "";
}
