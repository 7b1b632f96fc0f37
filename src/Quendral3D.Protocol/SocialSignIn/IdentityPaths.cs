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
