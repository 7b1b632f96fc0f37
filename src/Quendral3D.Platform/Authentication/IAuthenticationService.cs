namespace Quendral3D.Platform;

/// <summary>The account service. Every call answers once, on the main thread, in a later frame.</summary>
public interface IAuthenticationService
{
    /// <summary>Answers true when everything the service needs is available; needs no network.</summary>
    void CheckDependencies(Action<AuthResult<bool>> onComplete);

    /// <summary>The providers an e-mail address can sign in with; none when it has no account.</summary>
    void FetchProvidersForEmail(string email, Action<AuthResult<IReadOnlyList<string>>> onComplete);

    void CreateUserWithEmailAndPassword(string email, string password, Action<AuthResult<AuthAccount>> onComplete);

    /// <summary>Signs in to the credential's account, which is created when there is none.</summary>
    void SignIn(AuthCredential credential, Action<AuthResult<AuthAccount>> onComplete);

    void SignInAnonymously(Action<AuthResult<AuthAccount>> onComplete);

    void Link(AuthAccount account, AuthCredential credential, Action<AuthResult<AuthAccount>> onComplete);

    void Unlink(AuthAccount account, string providerId, Action<AuthResult<AuthAccount>> onComplete);

    /// <summary>Fetches a fresh ID token.</summary>
    void RefreshToken(AuthAccount account, Action<AuthResult<string>> onComplete);

    void GetGameCenterCredential(Action<AuthResult<AuthCredential>> onComplete);

    /// <summary>Forgets what keeps an account signed in.</summary>
    void SignOut(AuthAccount account);
}
