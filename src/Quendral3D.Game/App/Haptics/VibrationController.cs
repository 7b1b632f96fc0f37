/*
 * Sends haptic presets to the platform's service, either once or as a timed pattern. Both patterns
 * run the same Pulse routine and differ only in preset, interval and count. Each keeps its own
 * handle, so stopping one leaves the other running.
 */
namespace Quendral3D.Game.App;

/// <summary>Plays haptic feedback. Callers check the player's vibration setting before they ask for any.</summary>
public sealed class VibrationController : Node
{
    private const HapticPreset DefaultPreset = HapticPreset.LightImpact;
    private const HapticPreset FailPreset = HapticPreset.LightImpact;
    private const int FailPulses = 2;
    private const float FailPulseSeconds = 0.14f;
    private const float LongPulseSeconds = 0.08f;

    private Routine? _failPattern;
    private Routine? _longPattern;

    public void Vibrate(HapticPreset preset) => Outside.Haptics.Play(preset);

    public void VibrateDefault() => Vibrate(DefaultPreset);

    public void VibrateSuccess() => Vibrate(HapticPreset.MediumImpact);

    public void VibrateLight() => Vibrate(HapticPreset.LightImpact);

    public void VibrateHeavy() => Vibrate(HapticPreset.HeavyImpact);

    [Named]
    public void StartVibrateFail()
    {
        // The field holds only the latest run, so an earlier one must stop before its handle is
        // overwritten.
        StopVibrateFail();
        _failPattern = Run(Pulse(FailPreset, FailPulseSeconds, FailPulses));
    }

    public void StopVibrateFail() => _failPattern?.Stop();

    /// <summary>Pulses until <see cref="StopVibrateLong"/>.</summary>
    [Named]
    public void StartVibrateLong()
    {
        StopVibrateLong();
        // At 0.08 seconds a pulse this count would last over five years, so in practice it never
        // ends the pattern.
        _longPattern = Run(Pulse(DefaultPreset, LongPulseSeconds, int.MaxValue));
    }

    public void StopVibrateLong() => _longPattern?.Stop();

    [Named]
    public void SetVibrateMuteStatus(bool mute) => Controllers.UserController.SetIsVibrationActive(!mute);

    /// <summary>
    /// Waits after each pulse, the last included: the fail pattern pulses at about 0 and 0.14
    /// seconds and ends near 0.28.
    /// </summary>
    private IEnumerator<Wait> Pulse(HapticPreset preset, float intervalSeconds, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Vibrate(preset);
            yield return Wait.Seconds(intervalSeconds);
        }
    }
}
