/*
 * Gives both streak popup calls empty bodies, so nothing opens.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowStreakEventProgressPopup() { }

    public void ShowStreakEventStartPopup() { }
}
