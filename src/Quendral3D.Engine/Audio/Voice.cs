/*
 * Walks a fractional position through a clip and adds the interpolated samples to the caller's
 * buffer, so several voices can share it. Setting IsStopped only lowers the target gain; mixing
 * then ramps down, and the voice counts as finished once the gain reaches 0.
 */
namespace Quendral3D.Engine;

/// <summary>One play of a clip, from its start to its end.</summary>
internal sealed class Voice
{
    private const float LowestPitch = 0.05f;

    // About 5 ms from full level to silence: an instant change of level would click.
    private const float GainStepPerSample = 1f / 220;

    private readonly bool _loop;
    private readonly double _pitch;
    /// <summary>
    /// Ending at the last index keeps the index + 1 read in MixInto within the clip.
    /// </summary>
    private readonly double _lastSample;
    private double _position;
    private float _gain;

    public Voice(AudioSource source, AudioClip clip, bool loop, float delay)
    {
        Source = source;
        Clip = clip;
        _loop = loop;
        _pitch = Math.Max(source.Pitch, LowestPitch);
        _lastSample = clip.SampleCount - 1;
        // A delay is a negative start, scaled by pitch because the position moves by pitch: 0.5 s
        // at pitch 2 starts at -44100 and takes 22050 output samples.
        _position = -Math.Max(0, delay) * Synthesiser.SampleRate * _pitch;
        _gain = TargetGain;
    }

    public AudioSource Source { get; }
    public AudioClip Clip { get; }
    public bool IsStopped { get; set; }
    public bool IsFinished => _position >= _lastSample || (IsStopped && _gain == 0);
    public float TargetGain => IsStopped ? 0 : Math.Clamp(Source.Volume * Audio.Volume, 0, 1);

    public void MixInto(Span<float> output)
    {
        var samples = Clip.Samples;
        var target = TargetGain;
        for (var i = 0; i < output.Length && !IsFinished; i++)
        {
            // Snapping to the target within one step lets the gain reach exactly 0, which
            // IsFinished compares against.
            _gain = Math.Abs(target - _gain) <= GainStepPerSample ? target : _gain + MathF.CopySign(GainStepPerSample, target - _gain);
            if (_position >= 0)
            {
                var index = (int)_position;
                output[i] += float.Lerp(samples[index], samples[index + 1], (float)(_position - index)) * _gain;
            }

            Move(1);
        }
    }

    /// <summary>Lets time pass unheard.</summary>
    public void Skip(double seconds)
    {
        _gain = TargetGain;
        Move(seconds * Synthesiser.SampleRate);
    }

    private void Move(double outputSamples)
    {
        _position += outputSamples * _pitch;
        // The remainder keeps the overshoot, so loops stay in time: with a last index of 999,
        // 999.5 becomes 0.5.
        if (_loop && _position >= _lastSample)
            _position %= _lastSample;
    }
}
