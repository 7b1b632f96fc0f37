namespace Quendral3D.Protocol;

/// <summary>The unsigned POST operations of the account service, which all take and give the two records below.</summary>
public static class AccountPaths
{
    public const string Providers = "/account/providers";
    public const string Create = "/account/create";
    public const string SignIn = "/account/signIn";
    public const string SignInAnonymously = "/account/signInAnonymously";
    public const string Link = "/account/link";
    public const string Unlink = "/account/unlink";
    public const string RefreshToken = "/account/refreshToken";
}
