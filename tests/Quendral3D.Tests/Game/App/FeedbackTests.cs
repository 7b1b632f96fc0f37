/*
 * Plays sounds and haptic patterns through the running game's controllers and reads back what the
 * desktop backends recorded: Audio.Played for clips with pitch and volume, and Pulses for haptics.
 * Game time is advanced by hand with Pass, which makes the gaps between sounds exact. PitchesOf
 * picks one clip's pitches out of the shared record.
 */
namespace Quendral3D.Tests;

/// <summary>Sounds and haptics that answer the player.</summary>
public sealed class FeedbackTests
{
    [Fact]
    public void APopupsButtonClicksOnce()
    {
        using var game = GameDriver.InMenu().DismissPopups();
        Controllers.PopupController.ShowMessagePopup(new MessagePopupArgs("Hello"));

        game.Click("OK");
        game.WaitForNoPopup();

        Assert.Single(Audio.Played, sound => sound.Clip == Controllers.AudioController.ButtonAudioClip);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuickPopsClimbInPitchAndAPauseStartsThemOver(bool muted)
    {
        using var game = GameDriver.InMenu();
        var audio = Controllers.AudioController;
        audio.SetAudioMuteStatus(muted);
        // Stopped game time shows that the pitch's pause is measured in real time.
        Time.Scale = 0;

        // Gaps of 0.1 seconds add 0.01 to the pitch, from 1 up to 1.04; the gap of 0.6 takes it
        // back to 1. Muting leaves the plays and pitches as they are and only sets the volume to
        // 0.
        foreach (double pause in new[] { 0, 0.1, 0.1, 0.1, 0.1, 0.6 })
        {
            game.Pass(pause);
            audio.PlayPopAudioClip();
        }

        Assert.Equal([1, 1.01, 1.02, 1.03, 1.04, 1], PitchesOf(audio.PopAudioClip));
        Assert.All(Audio.Played.TakeLast(6), sound => Assert.Equal(muted ? 0 : 1, sound.Volume));
    }

    [Fact]
    public void StarsClimbUntilTheyAreResetAndAHammerHitKeepsItsTime()
    {
        using var game = GameDriver.InMenu();
        var audio = Controllers.AudioController;

        audio.PlayStarCollectSound();
        // Unlike pops, three seconds of silence don't reset the star pitch; only the explicit
        // reset does.
        game.Pass(3);
        audio.PlayStarCollectSound();
        audio.ResetStarCollectPitch();
        audio.PlayStarCollectSound();
        Assert.Equal(0, audio.LastHammerHitTime);
        audio.PlayHammerHitSound();

        Assert.Equal([1, 1.01, 1], PitchesOf(audio.StarCollectAudioClip));
        Assert.Equal(Time.Real, audio.LastHammerHitTime);
        Assert.InRange(Assert.Single(PitchesOf(audio.HammerHitAudioClip)), 1, 1.02);
    }

    [Fact]
    public void HapticPatternsRestartAndStopIndependently()
    {
        using var game = GameDriver.InMenu();
        var vibration = Controllers.VibrationController;
        // Holds the list itself, not a copy, so later counts include new pulses.
        var pulses = ((DesktopHaptics)Outside.Haptics).Pulses;

        vibration.StartVibrateFail();
        game.Pass(0.1);
        vibration.StartVibrateFail();
        game.Pass(1);
        Assert.Equal(3, pulses.Count);

        vibration.StartVibrateLong();
        // Stopping the other pattern must leave the long one running: it gives four pulses in 0.3
        // seconds, then none in the second after its own stop.
        vibration.StopVibrateFail();
        game.Pass(0.3);
        vibration.StopVibrateLong();
        game.Pass(1);
        Assert.Equal(3 + 4, pulses.Count);
    }

    /// <summary>
    /// Rounding to three decimals keeps floating-point error out of the exact comparisons.
    /// </summary>
    private static IEnumerable<double> PitchesOf(AudioClip clip) =>
        Audio.Played.Where(sound => sound.Clip == clip).Select(sound => Math.Round(sound.Pitch, 3));
}
