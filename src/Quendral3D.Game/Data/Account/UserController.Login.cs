/*
 * Checks that the account service is available and signs the player in to an account whose
 * credentials are derived from the device id. StartLoginFirebaseFlow signs out, makes sure there
 * is a device id and starts a routine that repeats attempts. An attempt signs in with stored keys;
 * without them it first asks whether the derived email is registered, then signs in or creates the
 * account. Successful answers end in CompleteLoginFirebaseFlow, which sets _account, the state
 * that the routine, the token refresh and the linking methods depend on.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    private const float LoginRetrySeconds = 60;
    /// <summary>
    /// Part of how the credentials are derived: another length gives other keys, and accounts made
    /// with the old ones would no longer be found.
    /// </summary>
    private const int AccountKeyLength = 62;

    /// <summary>
    /// Null means signed out; the login routine keeps trying until this is set.
    /// </summary>
    private AuthAccount? _account;

    /// <summary>Raised with the user id when a start-up login ends, or with an empty text when an attempt fails.</summary>
    public event Action<string>? OnLoginCompleted;

    /// <summary>Whether the account and analytics services passed their start-up check.</summary>
    public bool IsFirebaseAvailable { get; private set; }

    /// <summary>The analytics service starts together with the account service.</summary>
    public bool IsAnalyticsAvailable => IsFirebaseAvailable;

    private static IAuthenticationService Authentication => Outside.Authentication;

    public bool IsLoggedIn() => _account is not null;
    [Named]
    public bool IsLoggedInWithFirebase() => IsLoggedIn();

    /// <summary>The player's id at the backend; empty while nobody is signed in.</summary>
    public string GetUserId() => _account?.UserId ?? "";

    public void StartInitializeFirebaseFlow(Action<bool> onComplete)
    {
        // Once the service is available the answer comes within this call; after a failed check
        // the next call checks again.
        if (IsFirebaseAvailable)
            onComplete(true);
        else
            InitializeFirebase(onComplete);
    }

    public void InitializeFirebase(Action<bool> onComplete)
    {
        _logger.Log(VeskLogLevels.Warning, "Checking the account service's dependencies");
        Authentication.CheckDependencies(WhileAlive<bool>(result =>
        {
            // The check can succeed and still report false. If there is no error text then, the
            // log speaks of a missing dependency instead.
            IsFirebaseAvailable = result is { IsSuccess: true, Value: true };
            if (IsFirebaseAvailable)
                _logger.Log(VeskLogLevels.Warning, "The account service is available");
            else
                _logger.Log(VeskLogLevels.Error, $"The account service is unavailable: {result.Error ?? "a dependency is missing"}");
            onComplete(IsFirebaseAvailable);
        }));
    }

    /// <summary>
    /// Signs in to this device's account, creating it the first time, and tries again every minute until that succeeds.
    /// The callback gets null for each failure, and the account twice: at once, and when the retrying stops.
    /// </summary>
    public void StartLoginFirebaseFlow(Action<AuthAccount?>? onComplete)
    {
        if (!IsFirebaseAvailable)
        {
            onComplete?.Invoke(null);
            return;
        }

        // The routine started below tries only while _account is null, so without this sign-out it
        // would end at once with the old account.
        LogoutFirebase();
        LogSupport($"Device Unique Id: {DeviceIds.ForLog(_user.DeviceUniqueId)}");
        if (Controllers.SessionDataController.ValidAdvertisingIdentifier is { } adId)
            SetAdId(adId);
        // An id once stored is kept, because the account keys are derived from it and a new id
        // would lead to a different account.
        if (_user.DeviceUniqueId.Length == 0)
            SetDeviceUniqueId(ChooseDeviceUniqueId());
        Run(LogInUntilSignedIn(onComplete));
    }

    public void LogoutFirebase()
    {
        if (_account is null)
            return;

        StopTokenRefresh();
        // The service needs the account to sign it out, so the field is cleared afterwards. If
        // nobody was signed in, IsBetweenAccounts keeps its value.
        Authentication.SignOut(_account);
        (_account, Token, IsBetweenAccounts) = (null, "", true);
    }

    private static string ChooseDeviceUniqueId()
    {
        string? adId = Controllers.SessionDataController.ValidAdvertisingIdentifier;
        // A Guid differs on each call, so the caller has to store the result to reach the same
        // account again.
        string id = adId ?? Guid.NewGuid().ToString();
        LogSupport($"Device Unique Id generating from {(adId is null ? "Guid" : "Ad Id")}: {DeviceIds.ForLog(id)}");
        return id;
    }

    private (string Key1, string Key2, string Key3) DeriveAccountKeys()
    {
        // Hashes the device id followed by one setting and keeps the first 62 characters; a
        // shorter hash would throw. The same id and settings give the same three keys: the first
        // two make up the email, the third is the password.
        string Derive(string setting) => CommonUtil.ComputeSha256Hash(_user.DeviceUniqueId + Outside.Settings[setting])[..AccountKeyLength];
        return (Derive("AccountKey1"), Derive("AccountKey2"), Derive("AccountKey3"));
    }

    private IEnumerator<Wait> LogInUntilSignedIn(Action<AuthAccount?>? onComplete)
    {
        // Example: a sign-in answered after 2 seconds sets _account and calls back; the routine
        // wakes at 60 seconds, finds it set, leaves the loop and calls back again. A sign-out
        // during the wait makes it null, so a new attempt starts.
        while (_account is null)
        {
            LogSupport($"Login Attempt Started. Is User Have Email Password: {IsUserHaveEmailPassword()}");
            if (IsUserHaveEmailPassword())
                SignInUserWithEmailPassword(onComplete);
            else
                CheckUserSignedUpAlready(isSuccess => ContinueAfterSignUpCheck(isSuccess, onComplete));
            yield return Wait.Seconds(LoginRetrySeconds);
        }

        onComplete?.Invoke(_account);
    }

    /// <summary>Adopts the keys of an account that this device already has, as it does after a reinstall.</summary>
    private void CheckUserSignedUpAlready(Action<bool> onChecked)
    {
        LogSupport($"Check User Signed Up Already Started. Is User Have Email Password: {IsUserHaveEmailPassword()}");
        var (key1, key2, key3) = DeriveAccountKeys();
        Outside.CrashReports.Log("CheckUserEmailExist");
        Authentication.FetchProvidersForEmail(CreateAndReturnUserEmailFromKeys(key1, key2), WhileAlive<IReadOnlyList<string>>(result =>
        {
            if (result.IsSuccess)
            {
                bool exists = result.Value.Count > 0;
                LogWarning($"Email checked successfully: {exists}");
                if (exists)
                    SetUserEmailPassword(key1, key2, key3);
            }
            else
            {
                LogError($"Email check encountered an error: {result.Error}");
            }

            // Tells whether the check got an answer, not whether an account exists. The latter
            // shows in the stored keys, which is why they are set before this call.
            onChecked(result.IsSuccess);
        }));
    }

    private void ContinueAfterSignUpCheck(bool isSuccess, Action<AuthAccount?>? onComplete)
    {
        LogSupport(
            $"Check User Signed Up Already Completed. Is Check Success: {isSuccess} - " +
            $"Is User Have Email Password: {IsUserHaveEmailPassword()}");
        // Without an answer it is unknown whether the account exists, so nothing is created and no
        // callback is made; the routine asks again in its next round.
        if (!isSuccess)
            return;

        if (IsUserHaveEmailPassword())
            SignInUserWithEmailPassword(onComplete);
        else
            CreateUserWithEmailPassword(onComplete);
    }

    private void SignInUserWithEmailPassword(Action<AuthAccount?>? onComplete)
    {
        Outside.CrashReports.Log(nameof(SignInUserWithEmailPassword));
        LogSupport("Sign In User With Email Password");
        Authentication.SignIn(
            AuthCredential.ForEmail(GetUserEmail(), GetUserPassword()),
            LoginHandler("Sign in", "User signed in successfully with email", onComplete));
    }

    private void CreateUserWithEmailPassword(Action<AuthAccount?>? onComplete)
    {
        Outside.CrashReports.Log(nameof(CreateUserWithEmailPassword));
        LogSupport("Create User With Email Password");
        var (key1, key2, key3) = DeriveAccountKeys();
        // The keys are stored once the creation has succeeded, so a failed attempt goes through
        // the sign-up check again.
        Authentication.CreateUserWithEmailAndPassword(
            CreateAndReturnUserEmailFromKeys(key1, key2),
            key3,
            LoginHandler("Create user", "User created successfully", onComplete, _ => SetUserEmailPassword(key1, key2, key3)));
    }

    /// <summary>Handles an answer that carries an account: logs it, then completes the login or calls back null.</summary>
    private Action<AuthResult<AuthAccount>> LoginHandler(
        string operation, string successText, Action<AuthAccount?>? onComplete, Action<AuthAccount>? afterLogin = null) =>
        WhileAlive<AuthAccount>(result =>
        {
            if (!result.IsSuccess)
            {
                LogError($"{operation} encountered an error: {result.Error}");
                onComplete?.Invoke(null);
                return;
            }

            LogWarning($"{successText}: Display Name -> {result.Value.DisplayName} - User Id -> {result.Value.UserId}");
            // Has to come before afterLogin, because LinkDeviceCredential needs _account to be
            // set.
            CompleteLoginFirebaseFlow(result.Value, onComplete);
            afterLogin?.Invoke(result.Value);
        });

    /// <summary>Drops an answer that arrives after the game has restarted with new controllers.</summary>
    private Action<AuthResult<T>> WhileAlive<T>(Action<AuthResult<T>> handle) => result =>
    {
        if (!IsDestroyed)
            handle(result);
    };

    private void CompleteLoginFirebaseFlow(AuthAccount account, Action<AuthAccount?>? onComplete)
    {
        // Set first, so that onComplete already finds the player logged in.
        _account = account;
        Outside.Mediation.UserId = account.UserId;
        Outside.CrashReports.SetUserId(account.UserId);
        onComplete?.Invoke(account);
        OrmelAnalytics.SetGlobalAdditionalData("user_id", account.UserId);
        StartTokenRefresh();
    }

    private void OnStartUpLoginCompleted(AuthAccount? account)
    {
        if (account is null)
        {
            OnLoginCompleted?.Invoke("");
            OrmelAnalytics.DebugEvent("login_failed", null);
            Outside.CrashReports.Log("Login failed");
            return;
        }

        Outside.CrashReports.Log("Login succeeded");
        OnLoginCompleted?.Invoke(account.UserId);
        // The lookup is started when either of the two is missing, and after subscribers have
        // heard of the login.
        if (!IsCountryCodeSet() || !IsCountrySet())
            FindCountryCode();
    }
}
