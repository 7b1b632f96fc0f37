/*
 * Runs the client's authentication service against the real backend that the game driver starts,
 * over HTTP. The service answers through callbacks. Answer turns each into a return value by
 * letting the driver run until the callback has come, and the short helpers SignIn, Link and
 * Refresh wrap it. OwnerOf goes round the service and asks the backend's database whom a token
 * belongs to. Time moves only as the tests advance the driver's clock where token age matters.
 */
using System.Text;
using Quendral3D.Backend;

namespace Quendral3D.Tests;

/// <summary>Passwords, tokens and linked credentials of the account service.</summary>
public sealed class AuthenticationTests : IDisposable
{
    private const string Email = "ada@example.com";
    private const string Password = "correct-horse";

    private readonly GameDriver _game = new GameDriver().StartEngine();
    private readonly DesktopHttpClient _http = new();
    private readonly BackendAuthentication _service;

    /// <summary>
    /// Field initializers run before this body, so the engine has started and the backend's address
    /// is known here.
    /// </summary>
    public AuthenticationTests() => _service = new BackendAuthentication(_http, _game.Backend.Url);

    /// <summary>
    /// Made at first use and then kept for the test, so that each link and sign-in presents the
    /// same identity.
    /// </summary>
    private AuthCredential Social => field ??= CredentialOf(_game.NewClient().NewIdentity(AuthProviders.Facebook));

    public void Dispose()
    {
        _http.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void APasswordOpensItsOwnAccountOnlyAndIsNotStored()
    {
        Assert.Empty(Answer<IReadOnlyList<string>>(done => _service.FetchProvidersForEmail(Email, done)).Value!);
        // No account has this email yet, so this sign-in creates one. The same call below finds it
        // again.
        var account = SignIn(AuthCredential.ForEmail(Email, Password)).Value!;
        string token = Refresh(account).Value!;

        Assert.Equal([AuthProviders.Password], Answer<IReadOnlyList<string>>(done => _service.FetchProvidersForEmail(Email, done)).Value);
        Assert.Equal(account.UserId, SignIn(AuthCredential.ForEmail(Email, Password)).Value!.UserId);
        Assert.Equal(AuthErrors.InvalidCredential, SignIn(AuthCredential.ForEmail(Email, "wrong")).Error);
        // An existing email is refused whatever password comes with it.
        Assert.Equal(AuthErrors.EmailExists, Answer<AuthAccount>(done => _service.CreateUserWithEmailAndPassword(Email, "x", done)).Error);

        _game.Backend.Stop();
        // With the backend stopped the refresh can't be answered, and the service must report that
        // as a network error.
        Assert.Equal(BackendAuthentication.NetworkError, Refresh(account).Error);
        // Latin-1 maps each byte to one character, so ASCII text can be searched for in a binary
        // file without any decoding loss.
        string file = Encoding.Latin1.GetString(File.ReadAllBytes(DataFolder.PathOf(BackendServer.DatabaseFileName)));
        // Finding the email shows that the file does hold the account, which gives the two
        // absences below their meaning.
        Assert.Contains(Email, file);
        Assert.DoesNotContain(Password, file);
        Assert.DoesNotContain(token, file);
    }

    [Fact]
    public void ATokenLastsADayAndARefreshAfterThatSignsInAgain()
    {
        var account = SignIn(AuthCredential.ForEmail(Email, Password)).Value!;
        string userId = account.UserId, token = Refresh(account).Value!;

        _game.Clock.Advance(TimeSpan.FromHours(23.9));
        Assert.Equal(userId, OwnerOf(token));
        // 23.9 and 0.2 hours make 24.1, just past the day that a token lasts.
        _game.Clock.Advance(TimeSpan.FromHours(0.2));
        Assert.Null(OwnerOf(token));
        // The account object still serves after its token has expired: the refresh signs in again
        // and yields a token of the same user.
        Assert.Equal(userId, OwnerOf(Refresh(account).Value!));
    }

    [Fact]
    public void ASocialCredentialBelongsToOneAccountAtATime()
    {
        var owner = SignIn(AuthCredential.ForEmail(Email, Password)).Value!;
        var other = Answer<AuthAccount>(_service.SignInAnonymously).Value!;

        Assert.True(Link(owner).IsSuccess);
        // A second link to the same account fails differently from a link to another account, and
        // the next line checks that other answer.
        Assert.Contains("PROVIDER_ALREADY_LINKED", Link(owner).Error);
        Assert.Contains("already associated", Link(other).Error);
        Assert.Equal(owner.UserId, SignIn(Social).Value!.UserId);
        // The right subject with a wrong secret must not open the account.
        Assert.False(SignIn(new AuthCredential(Social.Provider, Social.Subject, "guessed")).IsSuccess);

        Assert.True(Answer<AuthAccount>(done => _service.Unlink(owner, Social.Provider, done)).IsSuccess);
        // Unlinking frees the credential, so the account that was refused above can now take it.
        Assert.Equal([Social.Provider], Link(other).Value!.Providers);
    }

    [Fact]
    public void TheKeptTokenTakesNoPartInWhichAccountASignInReachesAndADamagedOneIsNotSent()
    {
        string file = DataFolder.PathOf(BackendAuthentication.LastTokenFileName);
        var first = SignIn(AuthCredential.ForEmail(Email, Password)).Value!;
        // Flushing puts pending writes on disk, so that the token file can be read straight after
        // the sign-in.
        DataFolder.Flush();
        string kept = File.ReadAllText(file);

        // Another player on this device signs in to their own account, and the first one's token, still live, stays theirs.
        var second = SignIn(AuthCredential.ForEmail("bo@example.com", Password)).Value!;
        Assert.NotEqual(first.UserId, second.UserId);
        DataFolder.Flush();
        Assert.Equal((first.UserId, second.UserId), (OwnerOf(kept), OwnerOf(File.ReadAllText(file))));

        // A file that holds no token, even one too long for a sign-in to carry, leaves the sign-in as it would be without it.
        foreach (string damaged in (string[])[new('x', 64 * 1024), kept[..40], ""])
        {
            // Pending writes go out before the file is damaged, so that none of them replaces the
            // damaged content.
            DataFolder.Flush();
            File.WriteAllText(file, damaged);
            var again = SignIn(AuthCredential.ForEmail(Email, Password));
            Assert.Equal((first.UserId, null), (again.Value?.UserId, again.Error));
            DataFolder.Flush();
            // The sign-in must also have replaced the damaged content with a live token of the
            // same account.
            Assert.Equal(first.UserId, OwnerOf(File.ReadAllText(file)));
        }
    }

    private static AuthCredential CredentialOf(IdentityResponseDTO identity) => new(AuthProviders.Facebook, identity.id, identity.token);

    /// <summary>
    /// Null when the backend knows no live owner for the token, as after it expires.
    /// </summary>
    private string? OwnerOf(string token) => _game.Backend.Api.Transact(db => Tokens.FindUser(db, token));

    private AuthResult<AuthAccount> SignIn(AuthCredential credential) => Answer<AuthAccount>(done => _service.SignIn(credential, done));

    private AuthResult<AuthAccount> Link(AuthAccount account) => Answer<AuthAccount>(done => _service.Link(account, Social, done));

    private AuthResult<string> Refresh(AuthAccount account) => Answer<string>(done => _service.RefreshToken(account, done));

    /// <summary>
    /// Starts the call, then runs the game until the callback has stored its answer. The answer can
    /// be a failure, so callers look at its error or success themselves. A method that takes only a
    /// callback, such as SignInAnonymously, can be passed as it is.
    /// </summary>
    private AuthResult<T> Answer<T>(Action<Action<AuthResult<T>>> call)
    {
        AuthResult<T>? result = null;
        call(answer => result = answer);
        _game.WaitUntil(() => result is not null);
        return result!;
    }
}
