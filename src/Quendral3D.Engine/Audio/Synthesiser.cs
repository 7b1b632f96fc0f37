/*
 * Renders a recipe offline into one mono buffer. Each note adds its overtones as separate
 * oscillators under a shared envelope shape, then the echo, fade-out and normalising passes rework
 * the whole mix in place. Oscillators are closures that carry phase or filter state from call to
 * call, so each overtone gets a fresh one and calls it once per sample, in order.
 */
namespace Quendral3D.Engine;

/// <summary>Turns a recipe into mono samples; the same recipe always gives the same samples.</summary>
internal static class Synthesiser
{
    public const int SampleRate = 44100;

    // Overtones above this would be shrill, or fold back into the audible range once a source raises the pitch.
    private const double HighestOvertoneHertz = 12000;
    private const double HighestNoiseHertz = 7000;
    private const double NoiseDamping = 0.7;
    private const double EchoDullness = 0.6;
    private const double FadeOutShare = 0.1;
    private const double LongestFadeOutSeconds = 0.04;

    public static float[] Render(SoundRecipe recipe)
    {
        var samples = new float[recipe.SampleCount];
        // The fixed seed makes noise repeatable. Noisy overtones all draw from this one generator,
        // so reordering notes changes their samples.
        var noise = new Random(0);
        foreach (var note in recipe.Notes)
        {
            foreach (var overtone in note.Instrument.Overtones)
            {
                if (Math.Max(note.FromHertz, note.ToHertz) * overtone.Ratio < HighestOvertoneHertz)
                    Add(samples, note, overtone, note.Instrument.IsNoise ? NoiseBand(noise) : Sine());
            }
        }

        // Echo comes before the fade so that its tail also ends in silence, and normalising comes
        // last so that neither can shift the final peak.
        AddEcho(samples, (int)(recipe.EchoDelay * SampleRate), recipe.EchoFeedback);
        FadeOut(samples, Math.Min(recipe.Length * FadeOutShare, LongestFadeOutSeconds));
        Normalise(samples, Math.Pow(10, recipe.PeakDecibels / 20));
        return samples;
    }

    private static void Add(float[] samples, Note note, Overtone overtone, Func<double, double> oscillator)
    {
        var first = (int)(note.Start * SampleRate);
        var count = (int)(note.Length * SampleRate);
        var hertz = note.FromHertz * overtone.Ratio;
        var level = note.Gain * overtone.Level;
        // Equal ratios make the glide even to the ear: from 440 to 880 Hz, the halfway point is
        // about 622 Hz.
        var glidePerSample = Math.Pow(note.ToHertz / note.FromHertz, 1.0 / count);
        // The level falls to exp(-Decay) over the note, so a decay of 3 leaves about 5%.
        var decayPerSample = Math.Exp(-overtone.Decay / count);
        for (var i = 0; i < count && first + i < samples.Length; i++)
        {
            var envelope = Ramp(i, note.Attack) * Ramp(count - 1 - i, note.Release);
            samples[first + i] += (float)(oscillator(hertz) * level * envelope);
            hertz *= glidePerSample;
            level *= decayPerSample;
        }
    }

    private static Func<double, double> Sine()
    {
        var phase = 0.0;
        // Summing phase steps keeps the wave continuous while the pitch glides.
        return hertz => Math.Sin(phase += Math.Tau * hertz / SampleRate);
    }

    /// <summary>White noise through a state-variable band-pass filter, about equally loud at every pitch.</summary>
    private static Func<double, double> NoiseBand(Random noise)
    {
        double low = 0, band = 0;
        return hertz =>
        {
            // The cap holds the coefficient below 1 (about 0.96 at 7000 Hz), as this filter
            // becomes unstable when tuned too high.
            var tuning = 2 * Math.Sin(Math.PI * Math.Min(hertz, HighestNoiseHertz) / SampleRate);
            low += tuning * band;
            band += tuning * (noise.NextDouble() * 2 - 1 - low - NoiseDamping * band);
            return band / Math.Sqrt(tuning);
        };
    }

    /// <summary>Rises smoothly from 0 at sample 0 to 1 after the given time.</summary>
    private static double Ramp(int sample, double seconds)
    {
        // The floor of 1 avoids dividing by zero: with no ramp time, sample 0 is still silent and
        // sample 1 is at full level.
        var progress = Math.Min(1, sample / Math.Max(1, seconds * SampleRate));
        return progress * progress * (3 - 2 * progress);
    }

    private static void AddEcho(float[] samples, int delay, double feedback)
    {
        if (delay <= 0)
            return;
        var dulled = 0.0;
        for (var i = delay; i < samples.Length; i++)
        {
            // The delayed sample already contains earlier echoes, so repeats feed on themselves,
            // each duller than the last.
            dulled = dulled * EchoDullness + samples[i - delay] * (1 - EchoDullness);
            samples[i] += (float)(dulled * feedback);
        }
    }

    private static void FadeOut(float[] samples, double seconds)
    {
        // Runs backwards from the last sample, which becomes 0. A one-second recipe fades over
        // 0.04 s, or 1764 samples.
        for (var i = 0; i < seconds * SampleRate; i++)
            samples[^(i + 1)] *= (float)Ramp(i, seconds);
    }

    private static void Normalise(float[] samples, double peak)
    {
        var loudest = samples.Max(Math.Abs);
        // A silent buffer is left alone, as its peak of 0 cannot be divided by.
        for (var i = 0; loudest > 0 && i < samples.Length; i++)
            samples[i] *= (float)(peak / loudest);
    }
}
