namespace Quendral3D.Game.Menu;

/// <summary>Switches vibration, and with <paramref name="playsSample"/> vibrates once when it is switched on.</summary>
public sealed class VibrationToggle(bool playsSample = true) : SettingToggle("glyphs/vibration")
{
    public override bool IsOn => Controllers.UserController.GetIsVibrationActive();

    protected override void Switch()
    {
        Controllers.UserController.SetIsVibrationActive(!IsOn);
        if (IsOn && playsSample)
            Controllers.VibrationController.VibrateDefault();
    }
}
