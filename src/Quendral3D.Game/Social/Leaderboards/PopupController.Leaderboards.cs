/*
 * Opens the leaderboard popup, handing Show a factory instead of a finished popup.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowLeaderboardPopup(PopupArgs? popupArgs = null) => Show(() => new LeaderboardPopup(), popupArgs);
}
