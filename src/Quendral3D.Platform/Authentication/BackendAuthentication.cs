using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>
/// The account service of the game's own backend. It keeps no session across launches, only the last token, which a sign-in shows:
/// the backend then knows the device as the account's own, and lets its right password in while a stranger's guesses hold the
/// account back.
/// </summary>
public sealed class BackendAuthentication(IHttpClient http, string backendUrl) : IAuthenticationService
{
    public const string NetworkError = "The account service could not be reached.";

    /// <summary>In the data folder.</summary>
    public const string LastTokenFileName = "account-token.txt";

    /// <summary>The backend's tokens are hexadecimal digits.</summary>
    private const int TokenLength = 64;

    /// <summary>The advertising identifier and the launch count arrive within two frames, and the login needs both.</summary>
    private const int DependencyCheckFrames = 3;

    public void CheckDependencies(Action<AuthResult<bool>> onComplete) =>
        AtFrame(Time.FrameCount + DependencyCheckFrames, () => onComplete(new(true)));

    public void FetchProvidersForEmail(string email, Action<AuthResult<IReadOnlyList<string>>> onComplete) =>
        Post(AccountPaths.Providers, new() { subject = email }, answer =>
            onComplete(Result<IReadOnlyList<string>>(answer, answer.providers)));

    public void CreateUserWithEmailAndPassword(string email, string password, Action<AuthResult<AuthAccount>> onComplete) =>
        Enter(AccountPaths.Create, new AuthAccount(), AuthCredential.ForEmail(email, password), onComplete);

    public void SignIn(AuthCredential credential, Action<AuthResult<AuthAccount>> onComplete) =>
        Enter(AccountPaths.SignIn, new AuthAccount(), credential, onComplete);

    public void SignInAnonymously(Action<AuthResult<AuthAccount>> onComplete) =>
        Enter(AccountPaths.SignInAnonymously, new AuthAccount(), null, onComplete);

    public void Link(AuthAccount account, AuthCredential credential, Action<AuthResult<AuthAccount>> onComplete) =>
        Enter(AccountPaths.Link, account, credential, onComplete);

    public void Unlink(AuthAccount account, string providerId, Action<AuthResult<AuthAccount>> onComplete) =>
        Post(AccountPaths.Unlink, new() { token = account.Token, provider = providerId }, answer =>
        {
            // Signing in again with an unlinked credential would open a new account.
            if (answer.error.Length == 0 && account.Credential?.Provider == providerId)
                account.Credential = null;
            onComplete(Adopt(account, answer));
        });

    public void RefreshToken(AuthAccount account, Action<AuthResult<string>> onComplete)
    {
        Enter(AccountPaths.RefreshToken, account, null, refreshed =>
        {
            // A machine that slept through the token's lifetime signs in again, unnoticed by the game.
            if (refreshed.Error == AuthErrors.InvalidToken && account.Credential is { } credential)
                Enter(AccountPaths.SignIn, account, credential, Finish);
            else
                Finish(refreshed);
        });

        void Finish(AuthResult<AuthAccount> result) => onComplete(new(result.Value?.Token, result.Error));
    }

    public void GetGameCenterCredential(Action<AuthResult<AuthCredential>> onComplete) =>
        AtFrame(Time.FrameCount + 1, () => onComplete(new(null, "Game Center is not available on this platform.")));

    public void SignOut(AuthAccount account) => (account.Token, account.Credential) = ("", null);

    private static void AtFrame(long frame, Action action) => Inbox.Post(() =>
    {
        if (Time.FrameCount >= frame)
            action();
        else
            AtFrame(frame, action);
    });

    private static AuthResult<T> Result<T>(AccountResponseDTO answer, T value) =>
        answer.error.Length == 0 ? new(value) : new(default, answer.error);

    private static AuthResult<AuthAccount> Adopt(AuthAccount account, AccountResponseDTO answer)
    {
        if (answer.error.Length == 0)
        {
            (account.UserId, account.Token, account.Providers) = (answer.userId, answer.token, answer.providers);
            DataFolder.WriteText(LastTokenFileName, answer.token);
        }

        return Result(answer, account);
    }

    /// <summary>
    /// The token the data folder kept, or empty when the file holds none: what a damaged file holds is not sent, since a sign-in's
    /// body that is too long would be refused, and the next attempt would send it again.
    /// </summary>
    private static string LastToken() =>
        DataFolder.ReadText(LastTokenFileName)?.Trim() is { Length: TokenLength } kept && kept.All(char.IsAsciiHexDigit) ? kept : "";

    private void Enter(string path, AuthAccount account, AuthCredential? credential, Action<AuthResult<AuthAccount>> onComplete)
    {
        var request = new AccountRequestDTO
        {
            token = account.Token.Length == 0 && path == AccountPaths.SignIn ? LastToken() : account.Token,
        };
        if (credential is not null)
            (request.provider, request.subject, request.secret) = (credential.Provider, credential.Subject, credential.Secret);

        Post(path, request, answer =>
        {
            if (answer.error.Length == 0)
                account.Credential ??= credential;
            onComplete(Adopt(account, answer));
        });
    }

    private void Post(string path, AccountRequestDTO request, Action<AccountResponseDTO> onAnswer) =>
        http.Send(new HttpCall(HttpMethod.Post, backendUrl + path, Json.Write(request)), reply =>
            onAnswer(reply is { IsOk: true } && Json.TryRead<AccountResponseDTO>(reply.Body, out var answer)
                ? answer
                : new() { error = NetworkError }));
}
