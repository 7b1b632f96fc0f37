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

/// <summary>The ways of signing in to an account.</summary>
public static class AuthProviders
{
    public const string Password = "password";
    public const string Facebook = "facebook.com";
    public const string GooglePlayGames = "playgames.google.com";
    public const string GameCenter = "gc.apple.com";
}

/// <summary>The error texts of the account service.</summary>
public static class AuthErrors
{
    public const string InvalidRequest = "INVALID_REQUEST";
    public const string InvalidCredential = "INVALID_CREDENTIAL";
    public const string InvalidToken = "INVALID_TOKEN";
    public const string EmailExists = "EMAIL_EXISTS";
    public const string NoSuchProvider = "NO_SUCH_PROVIDER";
    public const string ProviderAlreadyLinked = "PROVIDER_ALREADY_LINKED";
    /// <summary>Too many wrong passwords or new accounts lately; trying again later works.</summary>
    public const string TooManyAttempts = "TOO_MANY_ATTEMPTS";
    public const string AlreadyAssociated = "This credential is already associated with a different user account.";
}

/// <summary>A credential, the token of the signed-in account, or both.</summary>
public sealed class AccountRequestDTO
{
    public string token = "";
    public string provider = "";

    /// <summary>The e-mail address, or the player's id at a social provider.</summary>
    public string subject = "";

    /// <summary>The password, or the provider's access token.</summary>
    public string secret = "";
}

/// <summary>An account with a new token, or an error text.</summary>
public sealed class AccountResponseDTO
{
    public string error = "";
    public string userId = "";
    public string token = "";
    public List<string> providers = [];
}
