/*
 * Supplies the Facebook side of a sign-in that the base class runs: the provider, the account
 * lookup at the backend and what to store on success. ConnectToFacebook starts it through Connect,
 * and the overrides are its steps. The id and the logged-in flag are kept in the user data, and a
 * failed connect clears the flag through LogoutFromFacebook.
 */
namespace Quendral3D.Game.Social;

/// <summary>Signs in and out with Facebook. A sign-in that comes to nothing logs out again, so that the next starts clean.</summary>
public sealed class FacebookController : SocialSignInController
{
    protected override ISocialProvider Provider => Outside.Facebook;

    protected override string AnalyticsName => "FACEBOOK";

    public void ConnectToFacebook(Action<bool>? onConnectToFacebook)
    {
        Logger.Log("Connect To Facebook Started!");
        Report("Facebook Login Started!");
        Connect(isAutomatic: false, onConnectToFacebook);
    }

    /// <summary>Calls back whether there was a login to end. The stored id stays.</summary>
    public void LogoutFromFacebook(Action<bool>? onLogoutFromFacebook)
    {
        // Read before LogOut, after which it could no longer tell whether there was a login.
        bool wasLoggedIn = IsLoggedIn;
        if (wasLoggedIn)
        {
            Logger.Log("Facebook Logout Started!");
            Provider.LogOut();
        }

        // Cleared even when no login was live, so that the flag cannot outlast the provider's own
        // state.
        User.SetIsLoggedInWithFacebook(false);
        onLogoutFromFacebook?.Invoke(wasLoggedIn);
    }

    protected override void OnLoginEnded(SocialLogin login)
    {
        // The order matters: a login without a credential counts as canceled only when it has no
        // error either.
        if (login.Error is not null)
            Report($"Facebook Login Error: Err -> {login.Error}", VeskLogLevels.Warning);
        else if (login.Credential is null)
            Report("Facebook Login Canceled!");
        else
            Report($"Facebook Login Success: Facebook Id -> {login.Credential.Subject}");
    }

    /// <summary>
    /// The return code is logged before the answer goes on; isAutomatic makes no difference here.
    /// </summary>
    protected override void LookUp(AuthCredential credential, bool isAutomatic, Action<SocialLookupResponseDTO> onAnswer) =>
        Controllers.NetworkController.GetUserDataWithFacebookIdRequest(credential.Subject, credential.Secret, answer =>
        {
            Logger.Log(VeskLogLevels.Warning, $"OnGetUserDataWithFacebookIdCompleted Code -> {answer.serverReturnCode}");
            onAnswer(answer);
        });

    protected override void Adopt(string socialId)
    {
        User.SetFacebookId(socialId);
        User.SetIsLoggedInWithFacebook(true);
    }

    protected override void OnConnectFailed() => LogoutFromFacebook(null);

    /// <summary>
    /// The level applies to the game log; the support log gets the text alone.
    /// </summary>
    private void Report(string message, VeskLogLevels level = VeskLogLevels.Log)
    {
        Logger.Log(level, message);
        Controllers.SupportLogController.Log(message, typeof(FacebookController));
    }
}
