/*
 * Ties the shared toggle button to the audio setting, whose muted state is the reverse of IsOn.
 */
namespace Quendral3D.Game.Menu;

/// <summary>Mutes and unmutes the game.</summary>
public sealed class SoundToggle() : SettingToggle("glyphs/sound")
{
    public override bool IsOn => !Controllers.SettingsController.IsAudioMuted();

    protected override void Switch() => Controllers.SettingsController.MuteAudio();
}
