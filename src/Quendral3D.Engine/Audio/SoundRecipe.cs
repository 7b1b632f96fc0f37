/*
 * Parses the text of a sound into its length, peak, echo and a list of timed notes. Parse goes
 * through the lines and has Read treat each as a setting or as an instrument's notes, which
 * ReadNotes spreads over time with the help of ReadOptions and Hertz. The helpers throw a
 * FormatException without a place, and Parse adds the sound's name and the line. Whether the
 * recipe is complete is checked only at the end, so its lines may come in any order.
 */
using System.Globalization;

namespace Quendral3D.Engine;

/// <summary>A sound as written in content/sounds, whose README describes the format.</summary>
internal sealed class SoundRecipe
{
    private const double ConcertPitchHertz = 440;
    /// <summary>
    /// A4 counted in semitones from C0: 4 * 12 + 9.
    /// </summary>
    private const int ConcertPitchSemitones = 57;
    /// <summary>
    /// A letter's index is its distance from C in semitones, and the dots hold the places of the
    /// black keys: D is 2, F is 5 and B is 11.
    /// </summary>
    private const string SemitoneLetters = "C.D.EF.G.A.B";
    private static readonly string[] NoteOptions = ["at", "for", "every", "gain", "attack", "release"];

    public double Length { get; private set; }
    /// <summary>
    /// The product is cut to whole samples, and even the shortest sound gets two.
    /// </summary>
    public int SampleCount => Math.Max(2, (int)(Length * Synthesiser.SampleRate));
    public double PeakDecibels { get; private set; } = -10;
    public double EchoDelay { get; private set; }
    public double EchoFeedback { get; private set; }
    public List<Note> Notes { get; } = [];

    /// <exception cref="FormatException">The text is no recipe; the message names the sound and the line.</exception>
    public static SoundRecipe Parse(string name, string text)
    {
        var recipe = new SoundRecipe();
        // Empty lines are kept in the split and skipped below, so that index + 1 is the line's
        // number in the text. Trimming also removes the carriage return of Windows line ends.
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line.Length == 0 || line[0] == '#')
                continue;
            try
            {
                recipe.Read(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            }
            catch (FormatException fault)
            {
                throw new FormatException($"Sound \"{name}\", line {index + 1}: {fault.Message}", fault);
            }
        }

        return recipe is { Length: > 0, Notes.Count: > 0 }
            ? recipe
            : throw new FormatException($"Sound \"{name}\" needs a length and at least one note.");
    }

    private void Read(string[] words)
    {
        // The patterns fix the number of words, so "length" without a value, or with two, ends in
        // the default case.
        switch (words)
        {
            case ["length", var seconds]:
                Length = Number(seconds);
                break;
            case ["peak", var decibels]:
                PeakDecibels = Number(decibels);
                break;
            case ["echo", var delay, var feedback]:
                (EchoDelay, EchoFeedback) = (Number(delay), Number(feedback));
                break;
            case [var name, .. var rest] when Instrument.ByName.TryGetValue(name, out var instrument):
                ReadNotes(instrument, rest);
                break;
            default:
                throw new FormatException($"\"{words[0]}\" is neither an instrument nor a complete setting.");
        }
    }

    private void ReadNotes(Instrument instrument, string[] words)
    {
        var pitches = words.TakeWhile(word => !NoteOptions.Contains(word)).ToList();
        var options = ReadOptions(words.Skip(pitches.Count));
        // A missing "for" reads as 0 and is refused along with a written 0, so the lookup of
        // options["for"] below cannot fail.
        if (options.GetValueOrDefault("for") <= 0)
            throw new FormatException("a note needs \"for\" and its length.");

        // Pitches are numbered before the rests are dropped, so a "-" still takes up its step.
        // With "C4 - E4 at 1 every 0.5 for 0.4", C4 starts at 1 and E4 at 2.
        foreach (var (index, pitch) in pitches.Index().Where(entry => entry.Item != "-"))
        {
            // Without a ">" the split gives one part, which is both first and last, so the pitch
            // stays level.
            var glide = pitch.Split('>');
            Notes.Add(new Note(
                instrument, Hertz(glide[0]), Hertz(glide[^1]),
                Start: options.GetValueOrDefault("at") + index * options.GetValueOrDefault("every"),
                Length: options["for"],
                Gain: options.GetValueOrDefault("gain", 1),
                Attack: options.GetValueOrDefault("attack", instrument.AttackSeconds),
                Release: options.GetValueOrDefault("release", instrument.ReleaseSeconds)));
        }
    }

    private static Dictionary<string, double> ReadOptions(IEnumerable<string> words)
    {
        var options = new Dictionary<string, double>();
        // Words are taken in pairs, and a name left without a number makes a short last pair,
        // which is refused. A repeated option keeps its last number.
        foreach (var pair in words.Chunk(2))
        {
            if (pair.Length < 2 || !NoteOptions.Contains(pair[0]) || Number(pair[1]) < 0)
                throw new FormatException($"\"{pair[0]}\" is not an option followed by a number of 0 or more.");
            options[pair[0]] = Number(pair[1]);
        }

        return options;
    }

    /// <summary>
    /// Takes a note name with a one-digit octave, or else a frequency above 0. For "Bb4" the sum is
    /// 48 + 11 - 1 = 58, one semitone above A4, which gives about 466.16 Hz.
    /// </summary>
    private static double Hertz(string pitch)
    {
        if (pitch is not [>= 'A' and <= 'G', .. var accidental, >= '0' and <= '9'] || accidental is not ("" or "#" or "b"))
            return Number(pitch) is > 0 and var hertz ? hertz : throw new FormatException($"\"{pitch}\" is not a pitch.");

        var semitones = (pitch[^1] - '0') * 12 + SemitoneLetters.IndexOf(pitch[0]) + (accidental switch { "#" => 1, "b" => -1, _ => 0 });
        return ConcertPitchHertz * Math.Pow(2, (semitones - ConcertPitchSemitones) / 12.0);
    }

    /// <summary>
    /// The invariant culture keeps the point as decimal sign on every system. The finite check is
    /// needed because TryParse also accepts "NaN" and "Infinity".
    /// </summary>
    private static double Number(string word) =>
        double.TryParse(word, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : throw new FormatException($"\"{word}\" is not a number.");
}
