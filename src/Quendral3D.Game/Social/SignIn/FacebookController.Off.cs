/*
 * Answers a Facebook sign-in or sign-out at once with false.
 */
namespace Quendral3D.Game.Social;

public sealed partial class FacebookController
{
    public void ConnectToFacebook(Action<bool>? onComplete) => onComplete?.Invoke(false);

    public void LogoutFromFacebook(Action<bool>? onComplete) => onComplete?.Invoke(false);
}
