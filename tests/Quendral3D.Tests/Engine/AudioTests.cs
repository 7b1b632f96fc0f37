/*
 * Checks sound from the recipe text to the mixed output. Recipes are parsed and rendered to sample
 * arrays, which the tests measure directly for level, pitch and length. Playback goes through an
 * AudioSource and the mixer, for which the tests start an engine first. Where a test calls the
 * mixer itself, the length of its buffer decides how much sound is played.
 */
namespace Quendral3D.Tests;

/// <summary>Sound recipes, the synthesiser and the mixer.</summary>
public sealed class AudioTests
{
    private static readonly string[] OftenRepeated =
    [
        "button", "select-item", "merge-success", "merge-fail", "pop", "star-collect", "diamond-collect", "piggy-bank-collect",
        "piggy-bank-deny", "wheel-indicator", "obstacle-hit", "hammer-hit",
    ];

    [Fact]
    public void EveryClipIsAudibleLeavesHeadroomAndStartsAndEndsAtSilence()
    {
        var clips = AudioClip.LoadAll().ToList();
        Assert.True(clips.Count >= 28);
        Assert.All(clips, clip =>
        {
            // As amplitudes, the peak lies between 0.1 and about 0.5, and the RMS level below
            // between about 0.025 and 0.25.
            Assert.InRange(Decibels(clip.Samples.Max(Math.Abs)), -20, -6);
            Assert.InRange(Decibels(Math.Sqrt(clip.Samples.Average(sample => sample * sample))), -32, -12);
            Assert.InRange(clip.Samples.Average(), -0.005, 0.005);
            // A jump at either end would be heard as a click.
            Assert.Equal(0, clip.Samples[0], tolerance: 1e-4);
            Assert.Equal(0, clip.Samples[^1], tolerance: 1e-4);
        });
        Assert.All(OftenRepeated, name => Assert.True(AudioClip.Load(name).Length < 0.2f, name));
        Assert.Equal(16, AudioClip.Load("music").Length);
    }

    /// <summary>
    /// The glide rises by equal ratios, so its mean frequency is (800 - 200) / ln(800 / 200) =
    /// 432.8; a straight-line rise would give 500.
    /// </summary>
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C4", 261.6)]
    [InlineData("Eb5", 622.3)]
    [InlineData("F#3", 185)]
    [InlineData("200>800", 432.8)]
    public void NotesAreInTune(string pitch, double cycles)
    {
        float[] samples = Synthesiser.Render(SoundRecipe.Parse("tone", $"length 1\nsine {pitch} for 1"));
        // One second is rendered, so the number of upward zero crossings is the frequency in
        // hertz.
        Assert.Equal(cycles, samples.Zip(samples.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), tolerance: 1.5);
    }

    [Theory]
    [InlineData("kazoo C4 for 1")]
    [InlineData("bell H4 for 1")]
    [InlineData("bell C4")]
    [InlineData("bell C4 for 1 gain")]
    public void ABrokenRecipeNamesItsLine(string line) =>
        Assert.StartsWith("Sound \"x\", line 2", Assert.Throws<FormatException>(() => SoundRecipe.Parse("x", $"length 1\n{line}")).Message);

    [Fact]
    public void OneShotsOverlapUpToEightAndTheSumNeverClips()
    {
        using var game = new GameDriver().StartEngine();
        var clip = AudioClip.Load("win");
        var source = new AudioSource { Volume = 0.1f };
        float peak = clip.Samples.Max(Math.Abs);

        Assert.Equal(0.2f * peak, PeakOf(plays: 2), tolerance: 1e-3);
        // Only eight of the twelve plays are heard: 8 * 0.1 = 0.8.
        Assert.Equal(0.8f * peak, PeakOf(plays: 12), tolerance: 1e-3);
        source.Volume = 1;
        Assert.InRange(PeakOf(plays: 8), 0.9f, 1);
        Assert.False(source.IsPlaying);

        float PeakOf(int plays)
        {
            for (int i = 0; i < plays; i++)
                source.PlayOneShot(clip);
            // The buffer is as long as the clip, so the plays finish here and do not spill into
            // the next measurement.
            var output = new float[clip.Samples.Length];
            Audio.Mixer.Mix(output);
            return output.Max(Math.Abs);
        }
    }

    [Fact]
    public void MutingSilencesALoopThatIsPlaying()
    {
        using var game = new GameDriver().StartEngine();
        new AudioSource { Clip = AudioClip.Load("button"), Loop = true }.Play();
        var second = new float[Synthesiser.SampleRate];

        Audio.Mixer.Mix(second);
        // The button clip is shorter than 0.2 seconds, so sound this late in the second comes from
        // the loop.
        Assert.Contains(second[^5000..], sample => sample > 0.1f);
        Audio.Volume = 0;
        Audio.Mixer.Mix(second);
        // The first 500 samples are left out, which gives the volume time to fall; after them the
        // output must be exactly zero.
        Assert.DoesNotContain(second[500..], sample => sample != 0);
    }

    [Fact]
    public void SoundIgnoresTheTimeScaleButWaitsForAHoldAndForFocus()
    {
        using var game = new GameDriver().StartEngine();
        Runtime.RunInBackground = false;
        Time.Scale = 0;
        var source = new AudioSource { Clip = AudioClip.Load("win") };
        source.Play(delay: 1);

        Time.Hold(this);
        game.Pass(5);
        Time.Release(this);
        game.StepAway(TimeSpan.FromMinutes(1));
        // Neither the 5 held seconds nor the minute away counts. With the delay of 1, the sound
        // ends at the clip's length + 1, so it still plays at + 0.9 and is over at + 1.1.
        game.Pass(source.Clip.Length + 0.9);
        Assert.True(source.IsPlaying);
        game.Pass(0.2);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Full scale is 0 dB and half of it about -6 dB; a silent clip gives minus infinity and so
    /// fails the range checks.
    /// </summary>
    private static double Decibels(double level) => 20 * Math.Log10(level);
}
