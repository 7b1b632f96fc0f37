namespace Quendral3D.Protocol;

/// <summary>The ways of signing in to an account.</summary>
public static class AuthProviders
{
    public const string Password = "password";
    public const string Facebook = "facebook.com";
    public const string GooglePlayGames = "playgames.google.com";
    public const string GameCenter = "gc.apple.com";
}
