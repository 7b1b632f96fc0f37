/*
 * Ties further sign-in methods to the signed-in account or removes them, and offers an anonymous
 * sign-in that becomes this device's account. Successful link, unlink and anonymous sign-in
 * answers pass through LoginHandler, which completes the login with the account they return. The
 * anonymous route has two steps: the account must be signed in before LinkDeviceCredential can
 * link the credential derived from the device id, and the keys are stored once that link has
 * succeeded.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    private const string ProviderLinkedMarker = "PROVIDER_ALREADY_LINKED";

    /// <summary>Links a social credential to the account. The callback gets null when that fails, or another account has it.</summary>
    public void StartLinkWithCredentialFirebaseFlow(AuthCredential credential, Action<AuthAccount?>? onComplete)
    {
        if (_account is not { } account)
        {
            onComplete?.Invoke(null);
            return;
        }

        Authentication.Link(account, credential, WhileAlive<AuthAccount>(result =>
        {
            // The account may have been signed out or replaced while the request ran; adopting the
            // result then would bring the old account back.
            if (account != _account)
                onComplete?.Invoke(null);
            else if (result.IsSuccess)
                LoginHandler("Link", "User linked successfully", onComplete)(result);
            else
                OnLinkFailed(result.Error, onComplete);
        }));
    }

    [Named]
    public void StartUnlinkWithCredentialFirebaseFlow(string providerId, Action<AuthAccount?>? onComplete)
    {
        if (_account is null)
            onComplete?.Invoke(null);
        else
            Authentication.Unlink(_account, providerId, LoginHandler("Unlink", "User unlinked successfully", onComplete));
    }

    [Named]
    public void StartGetGameCenterCredentialFirebaseFlow(Action<AuthCredential?>? onComplete)
    {
        if (_account is null)
        {
            onComplete?.Invoke(null);
            return;
        }

        Authentication.GetGameCenterCredential(WhileAlive<AuthCredential>(result =>
        {
            if (result is { IsSuccess: true, Value: { IsValid: var isValid, Provider: var provider } })
                _logger.Log($"User game center credential fetched success: Is Valid -> {isValid} - Provider Id -> {provider}");
            else
                _logger.Log(VeskLogLevels.Error, $"Game center credential encountered an error: {result.Error}");
            // Runs after a failure too, with whatever value the answer holds. IsValid is logged
            // but not tested here.
            onComplete?.Invoke(result.Value);
        }));
    }

    /// <summary>Signs in to a new anonymous account and then makes it this device's account.</summary>
    [Named]
    public void SignInUserAnonymous(Action<AuthAccount?>? onComplete)
    {
        Outside.CrashReports.Log(nameof(SignInUserAnonymous));
        LogSupport("Sign In User Anonymous");
        Authentication.SignInAnonymously(
            LoginHandler("Anonymous sign in", "User signed in anonymously", onComplete, _ => LinkDeviceCredential()));
    }

    private void LinkDeviceCredential()
    {
        var (key1, key2, key3) = DeriveAccountKeys();
        StartLinkWithCredentialFirebaseFlow(AuthCredential.ForEmail(CreateAndReturnUserEmailFromKeys(key1, key2), key3), linked =>
        {
            // A provider that was already linked also arrives here as an account, so the keys are
            // stored in that case too.
            if (linked is not null)
                SetUserEmailPassword(key1, key2, key3);
        });
    }

    private void OnLinkFailed(string error, Action<AuthAccount?>? onComplete)
    {
        LogError($"Link encountered an error: {error}");
        // Counts as a success for the caller: the signed-in account is handed back as it is,
        // without completing the login again.
        if (error.Contains(ProviderLinkedMarker))
        {
            LogWarning("Provider Already Linked");
            onComplete?.Invoke(_account);
        }
        else
        {
            onComplete?.Invoke(null);
        }
    }
}
