namespace Quendral3D.Engine;

/// <summary>Plays clips at its own pitch and volume, in real time whatever the time scale.</summary>
public sealed class AudioSource
{
    /// <summary>What <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1; a change also reaches the sounds that are playing.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>The speed of the sounds started from now on: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Whether any sound of this source is playing or waiting out its delay.</summary>
    public bool IsPlaying => Audio.Mixer.IsPlaying(this);

    /// <summary>Stops whatever the source plays and starts its own clip after a delay in seconds.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        if (Clip is not null)
            Audio.Start(new Voice(this, Clip, Loop, delay));
    }

    /// <summary>Plays a clip once over whatever is playing; a ninth overlapping play of one clip replaces its oldest.</summary>
    public void PlayOneShot(AudioClip clip) => Audio.Start(new Voice(this, clip, loop: false, delay: 0));

    public void Stop() => Audio.Mixer.Stop(this);
}
