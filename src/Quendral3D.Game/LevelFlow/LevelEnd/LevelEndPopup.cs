namespace Quendral3D.Game.LevelFlow;

public sealed partial class LevelEndPopup : Popup
{
    public enum LevelEndPopupType
    {
        LevelFail = 0,
        LevelSuccess = 1,
        LevelComing = 2,
    }
}
