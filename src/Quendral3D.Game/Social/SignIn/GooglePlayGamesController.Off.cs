/*
 * Declines Play Games: an automatic sign-in is never due, and a request answers false at once.
 */
namespace Quendral3D.Game.Social;

public sealed partial class GooglePlayGamesController
{
    public bool ShouldConnectToGooglePlayGamesAutomatic() => false;

    public void ConnectToGooglePlayGames(bool isAutomatic, Action<bool>? onComplete) => onComplete?.Invoke(false);
}
