/*
 * Plays the game's audio through a set of sources divided by how each sound behaves. Plain
 * one-shots and PlaySound share one source, sounds that change pitch or volume have their own so
 * that the change does not reach the others, and each loop has a source that runs from its play
 * method to its stop method. Sounds that climb in pitch when repeated go through RampedSound,
 * which keeps the time of the last play. Muting works on the global volume and leaves the sources
 * as they are.
 */
namespace Quendral3D.Game.App;

/// <summary>The game's sounds and music, and the switch that mutes them.</summary>
public sealed partial class AudioController : Node
{
    private const float FadeSeconds = 2;
    private const float MusicVolume = 0.3f;
    private const float StarPitchStep = 0.01f;
    private const float HighestHammerPitch = 1.02f;
    private const float LowestHammerVolume = 0.85f;

    /// <summary>
    /// Shared by PlaySoundOneShot and PlaySound, so StopSound and StopSoundWithFade act on the
    /// source that both use.
    /// </summary>
    private readonly AudioSource _soundAudioSource = new();
    /// <summary>
    /// Separate because its pitch stays raised between stars.
    /// </summary>
    private readonly AudioSource _starAudioSource = new();
    private readonly AudioSource _hammerAudioSource = new();
    private readonly AudioSource _wheelOfFortuneIndicatorAudioSource = new();
    private readonly AudioSource _musicAudioSource = Looping("music", MusicVolume);
    private readonly AudioSource _sprayAudioSource = Looping("spray-loop");
    private readonly AudioSource _flameThrowerAudioSource = Looping("flame-thrower-loop");
    private readonly AudioSource _waterCoolerAudioSource = Looping("water-cooler-loop");
    private readonly AudioSource _sprayShakeAudioSource = Looping("spray-shake-loop");
    /// <summary>
    /// The window runs from the previous play, not the first: three pops 0.2 seconds apart sound at
    /// pitch 1, 1.01 and 1.02, and one after a gap of 0.5 seconds or more is back at 1.
    /// </summary>
    private readonly RampedSound _pop = new(windowSeconds: 0.5f, pitchStep: 0.01f);
    private readonly RampedSound _diamond = new(windowSeconds: 2, pitchStep: 0.01f);
    private readonly RampedSound _piggyBankCollect = new(windowSeconds: 0.5f, pitchStep: 0.01f);
    private readonly RampedSound _piggyBankDeny = new(windowSeconds: 0.5f, pitchStep: 0.02f);

    /// <summary>
    /// Sets the volume of all audio and stops nothing, so a loop started while muted is heard once
    /// the sound is back on.
    /// </summary>
    public void SetAudioMuteStatus(bool mute) => Audio.Volume = mute ? 0 : 1;

    /// <summary>Plays a clip once, over whatever is playing.</summary>
    public void PlaySoundOneShot(AudioClip clip) => _soundAudioSource.PlayOneShot(clip);

    public void PlayButtonSound() => PlaySoundOneShot(ButtonAudioClip);

    public void PlayRewardSound() => PlaySoundOneShot(PackRewardOpenAudioClip);

    public void PlayBoosterSound() => PlaySoundOneShot(BonusAudioClip);

    /// <summary>Stops the shared source and plays a clip on it after a delay in seconds.</summary>
    [Named]
    public void PlaySound(AudioClip clip, bool loop = false, float delay = 0)
    {
        // Both settings are written on each call, before Play, so a loop asked for earlier does
        // not carry over to the next clip.
        _soundAudioSource.Clip = clip;
        _soundAudioSource.Loop = loop;
        _soundAudioSource.Play(delay);
    }

    public void StopSound() => _soundAudioSource.Stop();

    /// <summary>Fades the shared source out; it stays silent afterwards.</summary>
    [Named]
    public void StopSoundWithFade() => FadeOut(_soundAudioSource);

    /// <summary>
    /// Does nothing while the music is playing, so a repeated call does not start the track again.
    /// </summary>
    [Named]
    public void PlayMusic()
    {
        if (!_musicAudioSource.IsPlaying)
            _musicAudioSource.Play();
    }

    public void StopMusic() => _musicAudioSource.Stop();

    /// <summary>Fades the music out; it stays silent afterwards.</summary>
    [Named]
    public void StopMusicWithFade() => FadeOut(_musicAudioSource);

    /// <summary>Each star sounds a little higher than the last, until <see cref="ResetStarCollectPitch"/>.</summary>
    public void PlayStarCollectSound()
    {
        // Played before the pitch goes up, so the first star after a reset sounds at 1, the second
        // at 1.01 and the eleventh at 1.1. Unlike the ramped sounds, a pause does not bring the
        // pitch down.
        _starAudioSource.PlayOneShot(StarCollectAudioClip);
        _starAudioSource.Pitch += StarPitchStep;
    }

    public void ResetStarCollectPitch() => _starAudioSource.Pitch = 1;

    [Named]
    public void PlayPopAudioClip() => _pop.Play(PopAudioClip);

    /// <summary>
    /// Forgets the time of the last pop, so the next one starts at pitch 1 even within the
    /// half-second window.
    /// </summary>
    [Named]
    public void ResetPopPitch() => _pop.Reset();

    [Named]
    public void PlayDiamondCollectSound() => _diamond.Play(DiamondCollectAudioClip);

    public void PlayPiggyBankCollectSound() => _piggyBankCollect.Play(PiggyBankCollectAudioClip);

    public void PlayPiggyBankDenySound() => _piggyBankDeny.Play(PiggyBankDenyAudioClip);

    /// <summary>Seconds of real time since start-up at the last hammer hit; 0 before the first.</summary>
    [Hook]
    public double LastHammerHitTime { get; private set; }

    [Named]
    public void PlayHammerHitSound()
    {
        LastHammerHitTime = Time.Real;
        // A small random change of pitch, up to 2 percent, and of volume, down to 0.85, keeps
        // repeated hits from sounding identical.
        _hammerAudioSource.Pitch = Rng.Cosmetic.Range(1, HighestHammerPitch);
        _hammerAudioSource.Volume = Rng.Cosmetic.Range(LowestHammerVolume, 1);
        _hammerAudioSource.PlayOneShot(HammerHitAudioClip);
    }

    public void PlayWheelOfFortuneIndicatorSound() => _wheelOfFortuneIndicatorAudioSource.PlayOneShot(WheelOfFortuneIndicatorAudioClip);

    /// <summary>
    /// Loops until StopSpraySound or the destruction of the controller, so a caller has to pair the
    /// two; the other loops below work the same way.
    /// </summary>
    [Named]
    public void PlaySpraySound() => _sprayAudioSource.Play();

    public void StopSpraySound() => _sprayAudioSource.Stop();

    [Named]
    public void PlayFlameThrowerSound() => _flameThrowerAudioSource.Play();

    public void StopFlameThrowerSound() => _flameThrowerAudioSource.Stop();

    [Named]
    public void PlayWaterCoolerSound() => _waterCoolerAudioSource.Play();

    public void StopWaterCoolerSound() => _waterCoolerAudioSource.Stop();

    [Named]
    public void PlaySprayShakeSound() => _sprayShakeAudioSource.Play();

    public void StopSprayShakeSound() => _sprayShakeAudioSource.Stop();

    /// <summary>
    /// The shared source is stopped as well, because PlaySound can set it to loop.
    /// </summary>
    protected override void OnDestroy()
    {
        // Only these can loop; every other sound ends by itself.
        StopSound();
        StopMusic();
        StopSpraySound();
        StopFlameThrowerSound();
        StopWaterCoolerSound();
        StopSprayShakeSound();
    }

    /// <summary>
    /// Static because the field initializers call it, and those cannot use instance methods.
    /// </summary>
    private static AudioSource Looping(string clip, float volume = 1) =>
        new() { Clip = AudioClip.Load(clip), Loop = true, Volume = volume };

    /// <summary>
    /// Starts from the source's current volume, so music at 0.3 goes from there to 0 over two
    /// seconds. It changes only the volume and does not call Stop.
    /// </summary>
    private void FadeOut(AudioSource source) => Tween.Value(this, source.Volume, 0, FadeSeconds, volume => source.Volume = volume);
}
