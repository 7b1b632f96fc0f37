/*
 * Keeps the account's ID token fresh while somebody is signed in. A completed login starts the
 * KeepTokenFresh routine and a sign-out stops it. Each usable token goes through OnTokenAnswer,
 * which stores it, announces it, starts a sync and sends the install request if that is still due.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    private const float TokenCheckSeconds = 10;

    private static readonly TimeSpan TokenRefreshInterval = TimeSpan.FromMinutes(30);

    /// <summary>
    /// The minimum makes the first check after a login due at once.
    /// </summary>
    private DateTimeOffset _lastTokenTime = DateTimeOffset.MinValue;
    private Routine? _tokenRefresh;

    public event Action? OnTokenReceived;

    /// <summary>The signed-in account's ID token; empty until the first arrives.</summary>
    public string Token { get; private set; } = "";

    /// <summary>True from a sign-out until the next token, whose arrival starts a sync.</summary>
    internal bool IsBetweenAccounts { get; private set; }

    /// <summary>Tells the backend of this installation, unless it has been told.</summary>
    public void SendGameInstallRequest()
    {
        if (_user.IsInstallRequestSent || Controllers.SessionDataController.ValidAdvertisingIdentifier is not { } adId)
            return;

        Controllers.NetworkController.SendGameInstallRequest(adId, answer =>
        {
            // Left unset after a failure, so that the next token brings another try.
            if (answer.IsOk)
                SetIsInstallRequestSent(true);
        });
    }

    private void StartTokenRefresh()
    {
        if (_tokenRefresh is not { IsRunning: true })
            _tokenRefresh = Run(KeepTokenFresh());
    }

    private void StopTokenRefresh()
    {
        _tokenRefresh?.Stop();
        _lastTokenTime = DateTimeOffset.MinValue;
    }

    private IEnumerator<Wait> KeepTokenFresh()
    {
        while (true)
        {
            bool isRequestRunning = false;
            // Duration drops the sign: a clock set back by two hours gives minus two hours, which
            // still counts as more than 30 minutes.
            if (_account is { } account && (Time.UtcNow - _lastTokenTime).Duration() >= TokenRefreshInterval)
            {
                isRequestRunning = true;
                Authentication.RefreshToken(account, WhileAlive<string>(result =>
                {
                    isRequestRunning = false;
                    // A sign-out stops the routine but not a request under way, so a late token of
                    // another user is dropped here.
                    if (account.UserId == GetUserId())
                        OnTokenAnswer(result);
                }));
            }

            yield return Wait.Seconds(TokenCheckSeconds);
            while (isRequestRunning)
                yield return Wait.NextFrame;
        }
    }

    private void OnTokenAnswer(AuthResult<string> result)
    {
        if (!result.IsSuccess)
            _logger.Log(VeskLogLevels.Error, $"Token Task encountered an error: {result.Error}");
        // A failed or empty answer leaves _lastTokenTime alone, so the routine asks again after
        // its usual 10-second pause.
        if (result is not { IsSuccess: true, Value.Length: > 0 })
            return;

        (Token, IsBetweenAccounts) = (result.Value, false);
        _lastTokenTime = Time.UtcNow;
        OnTokenReceived?.Invoke();
        Controllers.SyncController.SyncNow();
        SendGameInstallRequest();
    }
}
