namespace Quendral3D.Protocol;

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
