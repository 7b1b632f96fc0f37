/*
 * Supplies the Play Games side of a sign-in that the base class runs.
 * ShouldConnectToGooglePlayGamesAutomatic only tells whether a silent attempt is due;
 * ConnectToGooglePlayGames starts one, silent or not, and LookUp and Adopt are its later steps.
 */
namespace Quendral3D.Game.Social;

/// <summary>Signs in with Play Games, on request or silently from a configured level. There is no signing out.</summary>
public sealed class GooglePlayGamesController : SocialSignInController
{
    protected override ISocialProvider Provider => Outside.PlayGames;

    protected override string AnalyticsName => "PLAYGAMES";

    /// <summary>
    /// A minimum level of 0 or below turns this off. With a minimum of 5, level 4 gives false and
    /// level 5 true, provided that no Play Games id is stored.
    /// </summary>
    public bool ShouldConnectToGooglePlayGamesAutomatic() =>
        Controllers.ConfigController.GameServiceAutomaticLoginMinLevel is > 0 and var minLevel
        && User.GetUserLevel() >= minLevel
        && User.GetGooglePlayGamesId() == "";

    public void ConnectToGooglePlayGames(bool isAutomatic, Action<bool>? onConnectToGooglePlayGames)
    {
        Logger.Log("Google Play Games Connect Started!");
        Logger.Log("Google Play Games Login Started!");
        Connect(isAutomatic, onConnectToGooglePlayGames);
    }

    protected override void LookUp(AuthCredential credential, bool isAutomatic, Action<SocialLookupResponseDTO> onAnswer) =>
        Controllers.NetworkController.GetUserDataWithGooglePlayGamesIdRequest(credential.Subject, credential.Secret, answer =>
        {
            // Only the name in the log depends on isAutomatic; the request is the same.
            string step =
                isAutomatic ? "OnGetUserDataWithGooglePlayGamesIdAutomaticCompleted" : "OnGetUserDataWithGooglePlayGamesIdCompleted";
            Logger.Log(VeskLogLevels.Warning, $"{step} Code -> {answer.serverReturnCode}");
            onAnswer(answer);
        });

    /// <summary>
    /// The stored id also ends the automatic attempts, which require it to be empty.
    /// </summary>
    protected override void Adopt(string socialId)
    {
        User.SetGooglePlayGamesId(socialId);
        User.SetIsLoggedInWithGooglePlayGames(true);
    }
}
