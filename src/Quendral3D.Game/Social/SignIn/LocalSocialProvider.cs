/*
 * Plays a sign-in provider through the game's own backend. LogIn opens a SignInSheet or, when
 * silent, signs in with the remembered code. CreateIdentity and SignIn both go through Post, and
 * an accepted sign-in is stored in a JSON file named after the provider. LogIn also notes the
 * identity held before it, which RestorePreviousIdentity can bring back.
 */
namespace Quendral3D.Game.Social;

/// <summary>A provider played by the game's own backend. The data folder remembers one identity of it, by its code.</summary>
public sealed class LocalSocialProvider(string provider, string displayName) : ISocialProvider
{
    private Identity _beforeLogin = new();

    public string DisplayName => displayName;

    public string FileName => $"identity-{provider}.json";

    public bool IsLoggedIn => Remembered.isLoggedIn;

    /// <summary>Empty when this data folder knows no identity.</summary>
    public string RememberedCode => Remembered.code;

    private Identity Remembered
    {
        // Read at first use and then held in memory; text that does not parse gives an empty
        // identity.
        get => field ??= Json.TryRead<Identity>(DataFolder.ReadText(FileName), out var stored) ? stored : new();
        // Only an assignment writes the file, so replace the Identity as a whole; a change to one
        // of its fields would not be saved.
        set => DataFolder.WriteText(FileName, Json.Write(field = value));
    }

    public void LogIn(bool isSilent, Action<SocialLogin> onComplete)
    {
        // Needs no copy, since Remembered is replaced and its object is not altered.
        _beforeLogin = Remembered;
        if (!isSilent)
            Scenes.Persistent.Add(new SignInSheet(this, login => Inbox.Post(() => onComplete(login))));
        else if (RememberedCode != "")
            SignIn(RememberedCode, onComplete);
        else
            Inbox.Post(() => onComplete(new(Error: "This device knows no identity.")));
    }

    /// <summary>
    /// Keeps the code and drops the logged-in flag, so the saved identity can still be used for the
    /// next login.
    /// </summary>
    public void LogOut() => Remembered = new() { code = RememberedCode };

    public void RestorePreviousIdentity()
    {
        // When there was no identity before the login, the present one stays.
        if (_beforeLogin.code != "")
            Remembered = _beforeLogin;
    }

    /// <summary>Gives the new code, which is remembered only once the player signs in with it.</summary>
    public void CreateIdentity(Action<string> onCode, Action<SocialLogin> onComplete) =>
        Post(IdentityPaths.Create, "", answer => onCode(answer.code), onComplete);

    /// <summary>
    /// The code is stored only once the backend accepts it, so a mistyped one leaves the remembered
    /// identity alone.
    /// </summary>
    public void SignIn(string code, Action<SocialLogin> onComplete) =>
        Post(IdentityPaths.SignIn, code, _ => Remembered = new() { code = code, isLoggedIn = true }, onComplete);

    private void Post(string path, string code, Action<IdentityResponseDTO> onAccepted, Action<SocialLogin> onComplete)
    {
        string body = Json.Write(new IdentityRequestDTO { provider = provider, code = code });
        Outside.Http.Send(new HttpCall(HttpMethod.Post, Outside.BackendUrl + path, body), reply =>
        {
            // A failed call and a body that does not parse both become a network error, while an
            // error that the backend names is passed on as it is.
            var answer = reply is { IsOk: true } && Json.TryRead<IdentityResponseDTO>(reply.Body, out var read)
                ? read
                : new() { error = BackendAuthentication.NetworkError };
            if (answer.error != "")
            {
                onComplete(new(Error: answer.error));
                return;
            }

            // Comes first, so that after a sign-in onComplete already finds the identity stored
            // and IsLoggedIn true.
            onAccepted(answer);
            onComplete(new(new AuthCredential(provider, answer.id, answer.token)));
        });
    }

    private sealed class Identity
    {
        public string code = "";
        public bool isLoggedIn;
    }
}
