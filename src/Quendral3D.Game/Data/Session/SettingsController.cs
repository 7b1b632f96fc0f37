namespace Quendral3D.Game.Data;

/// <summary>The settings that belong to the device rather than to the player.</summary>
public sealed class SettingsController : Node
{
    private const string SettingsKey = "settings";

    // Its presence alone tells the plain form from the encrypted one of older versions.
    private const string PlainFormKey = "settings_hash";

    private Settings _settings = new();

    public bool IsAudioMuted() => _settings.IsAudioMuted;

    /// <summary>Toggles the sound.</summary>
    public void MuteAudio()
    {
        _settings.IsAudioMuted = !_settings.IsAudioMuted;
        Controllers.AudioController.SetAudioMuteStatus(_settings.IsAudioMuted);
        SaveSettings(forceSave: false);
    }

    public void SaveSettings(bool forceSave)
    {
        Prefs.SetString(SettingsKey, Json.Write(_settings));
        Prefs.SetString(PlainFormKey, "null");
        if (forceSave)
            Prefs.Save();
    }

    protected override void OnStart()
    {
        if (Prefs.Has(SettingsKey))
        {
            string text = Prefs.GetString(SettingsKey);
            if (Json.TryRead(Prefs.Has(PlainFormKey) ? text : LegacyCipher.Decrypt(text), out Settings? stored))
                _settings = stored;
        }

        Controllers.AudioController.SetAudioMuteStatus(_settings.IsAudioMuted);
    }

    private sealed class Settings
    {
        public bool IsAudioMuted;
    }
}
