namespace Quendral3D.Game.Social;

/// <summary>
/// The sign-in that the providers share: log in, look the identity up, and then bind it to this account or offer to switch to the
/// account that has it.
/// </summary>
public abstract class SocialSignInController : Node
{
    protected SocialSignInController() => Logger = new VeskLogController(VeskLogLevels.Log, GetType().Name);

    public bool IsLoggedIn => Provider.IsLoggedIn;

    protected static UserController User => Controllers.UserController;

    protected VeskLogController Logger { get; }

    protected abstract ISocialProvider Provider { get; }

    protected abstract string AnalyticsName { get; }

    /// <summary>
    /// Calls back true when the player ends up signed in, on this account or another. An automatic run never asks anything.
    /// </summary>
    protected void Connect(bool isAutomatic, Action<bool>? onComplete) => Provider.LogIn(isAutomatic, login =>
    {
        if (IsDestroyed)
            return;

        OnLoginEnded(login);
        if (login.Credential is not { } credential)
        {
            onComplete?.Invoke(false);
            return;
        }

        Controllers.AnalyticsController.SocialConnect(AnalyticsName);
        LookUp(credential, isAutomatic, answer => Decide(credential, answer, isAutomatic, Finish));

        void Finish(bool isConnected)
        {
            if (!isConnected)
                OnConnectFailed();
            onComplete?.Invoke(isConnected);
        }
    });

    protected abstract void LookUp(AuthCredential credential, bool isAutomatic, Action<SocialLookupResponseDTO> onAnswer);

    /// <summary>Stores the social id in the record and marks the player as logged in with it.</summary>
    protected abstract void Adopt(string socialId);

    protected virtual void OnLoginEnded(SocialLogin login) { }

    /// <summary>The login succeeded, but nothing came of it.</summary>
    protected virtual void OnConnectFailed() { }

    private void Decide(AuthCredential credential, SocialLookupResponseDTO answer, bool isAutomatic, Action<bool> finish)
    {
        switch (answer)
        {
            case { IsOk: true, isUserExist: false }:
                Link(credential, finish);
                break;
            case { IsOk: true, isSameUser: true }:
                Adopt(credential.Subject);
                finish(true);
                break;
            case { IsOk: true, userData: { } other } when !isAutomatic:
                OfferSwitch(credential.Subject, other, finish);
                break;
            default:
                finish(false);
                break;
        }
    }

    private void Link(AuthCredential credential, Action<bool> finish) => User.StartLinkWithCredentialFirebaseFlow(credential, account =>
    {
        if (account is null)
        {
            finish(false);
            return;
        }

        Adopt(credential.Subject);
        finish(true);
        Controllers.SyncController.SyncNow();
    });

    private void OfferSwitch(string socialId, UserDataServerResponseDTO other, Action<bool> finish)
    {
        var popups = Controllers.PopupController;
        var question = new SwitchAccountPopupArgs(other.nickname, other.currentLevel, Switch, Keep);
        popups.CloseActivePopup(closeDark: false, () => popups.ShowSwitchAccountPopup(question));

        void Keep()
        {
            Provider.RestorePreviousIdentity();
            finish(false);
        }

        void Switch()
        {
            User.SwitchLocalUserDataWithServerResponse(other);
            Adopt(socialId);
            User.LogoutFirebase();
            User.StartLoginFirebaseFlow(null);
            finish(true);
        }
    }
}
